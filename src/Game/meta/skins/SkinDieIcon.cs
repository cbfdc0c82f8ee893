namespace KestrineGames.Platformer;

/// <summary>A skin's picture of one way to die.</summary>
public sealed class SkinDieIcon
{
    [Field] public string Id { get; private set; } = "";
    [Field] public Sprite? Sprite { get; private set; }
}

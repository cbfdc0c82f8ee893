namespace KestrineGames.Platformer;

/// <summary>The picture of the skin that comes out of a box.</summary>
public sealed class GachaSkinThumbnail : Component
{
    [Field] public Image Icon { get; private set; } = null!;
    [Field] public GameObject GlowFx { get; private set; } = null!;
}

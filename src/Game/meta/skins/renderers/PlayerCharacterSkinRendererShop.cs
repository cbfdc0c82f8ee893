namespace KestrineGames.Platformer;

/// <summary>A figure on a screen, which the screen may dress itself.</summary>
public sealed class PlayerCharacterSkinRendererShop : PlayerCharacterSkinRenderer
{
    [Field] bool _initOnStart = true;

    public override bool InitializeOnStart() => _initOnStart;
}

namespace KestrineGames.Platformer;

/// <summary>Puts a hat on the figure, in place of whatever the skin wears on its head.</summary>
public sealed class PlayerHatRenderer : PlayerHatRendererBase
{
    [Field] SpriteRenderer _hatRenderer = null!;
    [Field] SpriteRenderer? _headwear = null;
    [Field] bool _initOnStart = true;

    public override bool InitializeOnStart() => _initOnStart;

    public override void SetupSkin(HatSkinData hat)
    {
        _hatRenderer.Sprite = hat.HatSprite;
        _headwear?.Enabled = hat.HatSprite is null;
    }
}

namespace KestrineGames.Platformer;

/// <summary>Shows the skin as a still picture on a screen.</summary>
public sealed class PlayerIconRenderer : PlayerSkinRendererBase
{
    [Field] Image _icon = null!;

    public override void SetupSkin(SO_DefineSkin skin)
    {
        _icon.Sprite = skin.SpriteSkin;
        _icon.SetNativeSize();
    }
}

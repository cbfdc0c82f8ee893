namespace KestrineGames.Platformer;

/// <summary>Shows the picture of an on-screen control only if the player wants to see it. The control works either way.</summary>
public sealed class ControlGuiRender : Component
{
    [Field] Graphic _image = null!;

    public static bool ShowControl
    {
        get => Preferences.GetInt(GameConst.PREF_SHOW_CONTROL, 1) == 1;
        set => Preferences.SetInt(GameConst.PREF_SHOW_CONTROL, value ? 1 : 0);
    }

    protected override void Start() => _image.GameObject.SetActive(ShowControl);
}

namespace KestrineGames.Platformer;

/// <summary>The setting that shows or hides the on-screen controls, from the next stage on.</summary>
public sealed class ControlGuiToggle : Component
{
    [Field] Toggle _toggle = null!;

    protected override void Awake()
    {
        _toggle.SetWithoutNotify(ControlGuiRender.ShowControl);
        _toggle.OnValueChanged.AddListener(static isOn => ControlGuiRender.ShowControl = isOn);
    }
}

namespace Veloria.ScenesManager;

/// <summary>Marks a popup's animated dimming shield, and gives it the colour of the plain one.</summary>
public sealed class ShieldTint : Component
{
    [Field] Image _image = null!;

    protected override void Awake() => _image.Color = Manager.ShieldColor;
}

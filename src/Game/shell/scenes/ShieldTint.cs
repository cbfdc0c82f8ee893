namespace Veloria.ScenesManager;

/// <summary>Gives an animated dimming shield the colour of the plain one.</summary>
public sealed class ShieldTint : Component
{
    [Field] Image _image = null!;

    protected override void Awake() => _image.Color = Manager.ShieldColor;
}

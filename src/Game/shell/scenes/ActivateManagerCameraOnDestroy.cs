namespace Veloria.ScenesManager;

/// <summary>Rests the manager's background camera for as long as a screen's own camera exists.</summary>
public sealed class ActivateManagerCameraOnDestroy : Component
{
    protected override void Start() => Manager.Object.ToggleBackgroundCamera(false);

    protected override void OnDestroy() => Manager.Object.ToggleBackgroundCamera(true);
}

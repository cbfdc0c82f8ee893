namespace Veloria.ScenesManager;

/// <summary>Lets the stage rest for as long as the popup that holds this is up.</summary>
public sealed class PausesStage : Component
{
    protected override void OnEnable() => LevelEvent.Trigger(LevelEventType.Pause);

    protected override void OnDisable() => LevelEvent.Trigger(LevelEventType.UnPause);
}

namespace Veloria.SimpleAnimation;

/// <summary>When an animation shows itself without being asked.</summary>
public enum TimeTriggerAnim
{
    NotSet,
    OnEnable,
    OnStart,
}

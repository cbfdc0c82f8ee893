/*
 * Listens on the event bus from Awake to OnDestroy and turns game events into ControlsModeEvent:
 * pause, stage completion and player death send false, unpause sends true. Other events have no
 * effect here.
 */
namespace KestrineGames.Platformer;

/// <summary>A plain input manager that puts the on-screen arrows away while there is nothing to steer.</summary>
public sealed class InputManagerEx : InputManager, IEventListener<GameEvent>
{
    public void ManualSetMovement(Vector2 movement) => PrimaryMovement = movement;

    public void ToggleControlButtonsActive(bool active) => ControlsModeEvent.Trigger(active);

    public void Vibrate() => VibrationWrapper.PlayPreset(HapticPreset.Selection);

    public void OnTgEvent(GameEvent e)
    {
        if (e.eventType is GameEvent.EventType.Pause or GameEvent.EventType.StageComplete or GameEvent.EventType.PlayerDeath)
            ToggleControlButtonsActive(false);
        else if (e.eventType == GameEvent.EventType.Unpause)
            ToggleControlButtonsActive(true);
    }

    protected override void Awake() => EventBus.AddListener(this);

    /// <summary>
    /// Pairs with Awake; without it the bus would still hold this manager after its destruction.
    /// </summary>
    protected override void OnDestroy() => EventBus.RemoveListener(this);
}

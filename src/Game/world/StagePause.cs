namespace KestrineGames.Platformer;

/// <summary>
/// Stops the stage from a pause event to its un-pause event. Pauses nest, and the request goes with the scene, so the next
/// screen never starts paused.
/// </summary>
public sealed class StagePause : Component, IEventListener<LevelEvent>
{
    int _pauses;

    public void OnTgEvent(LevelEvent e)
    {
        if (e.EventType == LevelEventType.Pause && ++_pauses == 1)
            PauseRequestManager.Instance.RequestPause(this);
        else if (e.EventType == LevelEventType.UnPause && _pauses > 0 && --_pauses == 0)
            PauseRequestManager.Instance.Unpause(this);
    }

    protected override void Awake() => EventBus.AddListener(this);

    protected override void OnDestroy()
    {
        EventBus.RemoveListener(this);
        PauseRequestManager.Instance.Unpause(this);
    }
}

namespace KestrineGames.Common;

/// <summary>The game's own event on the kit's bus. Every listener has heard it by the time <see cref="Trigger"/> returns.</summary>
public readonly record struct GameEvent(GameEvent.EventType eventType, object? data)
{
    public enum EventType
    {
        StageSetupComplete = 0,
        ReachGoal = 1,
        Win = 2,
        Lose = 3,
        Debug_GoToGoal = 4,
        Pause = 5,
        Unpause = 6,
        StageStart = 7,
        StageComplete = 8,
        PlayerDeath = 9,
        ShakeCamera = 10,
        OpenPopUp = 11,
        ClosePopUp = 12,
        RemoveAd = 13,
    }

    /// <summary>The last event that was sent.</summary>
    public static GameEvent e { get; private set; }

    public static void Trigger(EventType eventType, object? data = null)
    {
        e = new GameEvent(eventType, data);
        EventBus.Trigger(e);
    }
}

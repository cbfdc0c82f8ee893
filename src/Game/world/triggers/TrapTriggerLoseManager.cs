namespace KestrineGames.Platformer;

/// <summary>
/// Counts the stage starts since the last completed stage. It misses the start of the stage that first asks for it, which
/// therefore reads -1, 0, 1 and so on, where later stages read 1, 2, 3.
/// </summary>
public sealed class TrapTriggerLoseManager : PersistentSingleton<TrapTriggerLoseManager>, IEventListener<LevelEvent>
{
    public const int FirstReading = -1;

    public static TrapTriggerLoseManager Instance => FindOrCreate();

    public int amountDie { get; set; } = FirstReading;

    public void OnTgEvent(LevelEvent e)
    {
        // The gameplay screen announces each start a second time, without a character.
        if (e is { EventType: LevelEventType.LevelStart, OriginCharacter: not null })
            amountDie++;
        else if (e.EventType == LevelEventType.LevelComplete)
            amountDie = 0;
    }

    protected override void Start() => EventBus.AddListener(this);
}

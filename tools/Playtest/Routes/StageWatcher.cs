/*
 * Subscribes to the event bus when constructed and notes how the stage ends until it is disposed.
 * The pilot checks Ending to know when to stop playing, and reads Cause for its account of a
 * death. Both keep the first value they are given, so later events cannot rewrite the outcome.
 */
using FalseFloor.Kit;
using KestrineGames;
using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>Listens for the end of a stage and, if that is a death, for its cause.</summary>
sealed class StageWatcher : IEventListener<LevelEvent>, IEventListener<DamageTakenEvent>, IEventListener<CharacterEvent>, IDisposable
{
    readonly StageObjectManager _stage;
    string? _cause;

    public StageWatcher(StageObjectManager stage)
    {
        _stage = stage;
        EventBus.AddListener<LevelEvent>(this);
        EventBus.AddListener<DamageTakenEvent>(this);
        EventBus.AddListener<CharacterEvent>(this);
    }

    public Ending? Ending { get; private set; }
    public string Cause => _cause ?? "fell out of the stage";

    public void OnTgEvent(LevelEvent e)
    {
        // Deaths of other characters are ignored.
        if (e.EventType == LevelEventType.LevelComplete)
            Ending ??= Playtest.Ending.Won;
        else if (e.EventType == LevelEventType.PlayerDeath && IsPlayer(e.OriginCharacter))
            Ending ??= Playtest.Ending.Died;
    }

    public void OnTgEvent(DamageTakenEvent e)
    {
        // Only a hit that leaves no health counts as a cause; a hit that is survived must not be
        // blamed for a later fall.
        if (e.CurrentHealth <= 0 && IsPlayer(e.AffectedHealth.Character))
            _cause ??= $"hit by {PathOf(e.Instigator?.Transform)}";
    }

    public void OnTgEvent(CharacterEvent e)
    {
        if (e.EventType == CharacterEventType.Crush && IsPlayer(e.Character))
            _cause ??= "crushed";
    }

    public void Dispose()
    {
        EventBus.RemoveListener<LevelEvent>(this);
        EventBus.RemoveListener<DamageTakenEvent>(this);
        EventBus.RemoveListener<CharacterEvent>(this);
    }

    static bool IsPlayer(Character? character) => GameConst.IsMainPlayer(character?.PlayerId);

    /// <summary>
    /// Builds the name from the outside in, leaving out the stage and its direct child. For a Blade
    /// in a Saw in a Map in the stage, it gives "Saw/Blade".
    /// </summary>
    string PathOf(Transform? thing) =>
        thing is null ? "something"
        : thing.Parent is null || thing.Parent.Parent == _stage.Transform ? thing.GameObject.Name
        : $"{PathOf(thing.Parent)}/{thing.GameObject.Name}";
}

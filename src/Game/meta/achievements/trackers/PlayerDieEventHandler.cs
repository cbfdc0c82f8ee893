/*
 * Turns three sources of death into one call, CountDeath, which saves the matching counter and
 * leaves the cause in the session data. Damage and crushing arrive over the event bus, falls
 * through a static event. Start subscribes to them and OnDestroy must undo it, because these
 * sources do not belong to this object and would go on calling it.
 */
namespace KestrineGames.Platformer;

/// <summary>Counts deaths by their cause, and tells the stage session the cause so that the retry screen can picture it.</summary>
public sealed class PlayerDieEventHandler : Component, IEventListener<DamageTakenEvent>, IEventListener<CharacterEvent>
{
    public void OnTgEvent(DamageTakenEvent e)
    {
        if (e.CurrentHealth > 0 || !GameConst.IsMainPlayer(e.AffectedHealth.Character?.PlayerId))
            return;

        // The instigator's tag picks the cause; a killing blow from anything else changes neither
        // a counter nor DieReason.
        if (e.Instigator?.Tag == GameConst.TAG_SPIKE)
            CountDeath(AchievementConst.SpikeDeath);
        else if (e.Instigator?.Tag == GameConst.TAG_SAW)
            CountDeath(AchievementConst.SawDeath);
    }

    public void OnTgEvent(CharacterEvent e)
    {
        if (e.EventType == CharacterEventType.Crush)
            CountDeath(AchievementConst.CrushDeath);
    }

    protected override void Start()
    {
        EventBus.AddListener<DamageTakenEvent>(this);
        EventBus.AddListener<CharacterEvent>(this);
        CharacterLevelBoundsEx.MainPlayerFell += OnMainPlayerFell;
    }

    protected override void OnDestroy()
    {
        EventBus.RemoveListener<DamageTakenEvent>(this);
        EventBus.RemoveListener<CharacterEvent>(this);
        CharacterLevelBoundsEx.MainPlayerFell -= OnMainPlayerFell;
    }

    static void CountDeath(string cause)
    {
        AchievementSaveManager.GetProgress(cause).AddValue(1, saveData: true);
        GamePlatformerController.Instance?.SessionData.DieReason = cause;
    }

    void OnMainPlayerFell() => CountDeath(AchievementConst.FallToDeath);
}

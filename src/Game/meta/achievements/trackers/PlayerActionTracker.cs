/*
 * Connects a game event to an achievement counter and to the skin that the counter unlocks. Init,
 * run once through CheckInit, decides whether to track; only then does it fetch the counter and
 * call the subclass's InitListener to subscribe. Events reach OnActionPerformed, which adds one in
 * memory and tests the skin's condition. The record is written when a skin is earned or in
 * OnDestroy, so that a single count costs no save.
 */
namespace KestrineGames.Platformer;

/// <summary>Counts one kind of action towards the skin that it earns. Counts are saved when the tracker goes.</summary>
public abstract class PlayerActionTracker : Component
{
    [Field] SO_DefineSkin? _unlockSkin = null;
    [Field] bool _stopTrackingOnUnlock = true;

    AchievementProgressData? _achievementProgressData;
    QuestUnlockBase? _condition;
    bool _initialized;
    bool _skinOwned;
    bool _unsaved;

    public bool TrackEnabled
    {
        get
        {
            CheckInit();
            return _achievementProgressData is not null;
        }
    }

    public void OnActionPerformed()
    {
        AddProgressValue(1);
        CheckUnlockSkin();
    }

    public virtual void AddProgressValue(int value)
    {
        if (!TrackEnabled || value == 0)
            return;

        _achievementProgressData!.AddValue(value, saveData: false);
        _unsaved = true;
    }

    /// <summary>Gives and announces the skin if it has just been earned.</summary>
    public void CheckUnlockSkin()
    {
        CheckInit();
        if (_skinOwned || _unlockSkin is null || _condition?.IsComplete() != true)
            return;

        _skinOwned = true;
        if (UserCharacterSkin.HasSkin(_unlockSkin.Id))
            return;

        SaveCounters();
        UserCharacterSkin.GiveSkin(_unlockSkin.Id);
        GamePlatformerController.Instance?.OnSkinUnlocked([_unlockSkin.Id], onClosed: null);
    }

    protected virtual void CheckInit()
    {
        if (_initialized)
            return;

        _initialized = true;
        Init();
    }

    protected virtual void Init()
    {
        _condition = _unlockSkin?.QuestUnlock;
        _skinOwned = _unlockSkin is not null && UserCharacterSkin.HasSkin(_unlockSkin.Id);
        // With stopping on, a tracker that has no skin, or whose skin is owned, gets no counter:
        // TrackEnabled stays false and no event is subscribed.
        if (_stopTrackingOnUnlock && (_unlockSkin is null || _skinOwned))
            return;

        _achievementProgressData = AchievementSaveManager.GetProgress(GetAchievementId());
        InitListener();
    }

    protected abstract void InitListener();

    protected abstract string GetAchievementId();

    protected override void Awake() => CheckInit();

    protected override void OnDestroy()
    {
        if (_unsaved)
            SaveCounters();
        // Gives, without announcing it, a skin earned by late progress, as when WalkActionTracker
        // books its distance just before calling this.
        if (TrackEnabled && _unlockSkin is not null && _condition?.IsComplete() == true)
            UserCharacterSkin.GiveSkin(_unlockSkin.Id);
    }

    void SaveCounters()
    {
        AchievementSaveManager.Instance.Save();
        _unsaved = false;
    }
}

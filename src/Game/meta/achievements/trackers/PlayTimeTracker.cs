/*
 * Adds play time to a saved counter from one object that survives scene changes. Start claims the
 * static slot or disables the component. Update then runs two timers against Time.Elapsed: a short
 * one that counts in memory, and a longer one that checks the skin and saves.
 */
namespace KestrineGames.Platformer;

/// <summary>Counts the seconds for which the game runs unpaused, across scenes, until they have earned their skin.</summary>
public sealed class PlayTimeTracker : Component
{
    static PlayTimeTracker? _instance;

    [Field] SO_DefineSkin _ninjaSkinData = null!;
    [Field] float _checkInterval = 1;
    [Field] float _saveInterval = 30;

    AchievementProgressData? _playTimeAchievement;
    float _timeCheck;
    float _timeSave;

    protected override void Start()
    {
        if (_instance.IsAlive() || UserCharacterSkin.HasSkin(_ninjaSkinData.Id))
        {
            Enabled = false;
            return;
        }

        _instance = this;
        _playTimeAchievement = AchievementSaveManager.GetProgress(AchievementConst.PlayTimeSec);
        GameObject.KeepAcrossScenes();
    }

    protected override void Update()
    {
        if (Time.Elapsed >= _timeCheck)
        {
            _timeCheck = Time.Elapsed + _checkInterval;
            // The cast drops fractions: an interval of 1 adds 1 each time, 2.5 would add 2, and
            // 0.5 would add 0.
            _playTimeAchievement?.AddValue((int)_checkInterval, saveData: false);
        }

        if (Time.Elapsed >= _timeSave)
        {
            _timeSave = Time.Elapsed + _saveInterval;
            GiveSkinIfEarned();
            AchievementSaveManager.Instance.Save();
        }
    }

    void GiveSkinIfEarned()
    {
        if (_ninjaSkinData.QuestUnlock?.IsComplete() != true)
            return;

        UserCharacterSkin.GiveSkin(_ninjaSkinData.Id);
        Enabled = false;
    }
}

/*
 * Ends a stay once, as a win or a loss, and writes the result to the saves and the tracking
 * events. OnWin and OnLose share the Won and Lost flags, so whichever comes first shuts out the
 * other and any repeat. A win is saved before its popups start and reported after that. A loss is
 * saved at once, while CoLose waits a moment before it takes a life and leaves the stage.
 */
namespace KestrineGames.Platformer;

// The end of a stay: what a win and a loss write to the saves and report.
public sealed partial class GamePlatformerController
{
    const float LoseDelay = 0.5f;
    const float LoseShakeMargin = 0.25f;
    const float LoseShakeTime = 0.5f;

    public bool Lost { get; private set; }
    public bool Won { get; private set; }

    /// <summary>Moves the mode on to the next stage, books the completion if it is the first, and saves.</summary>
    public static void SetStageCompleted(GameSessionData sessionData)
    {
        // This runs on replays too: winning stage 3 again passes 4, even if the player had got
        // further. A session made from the mode alone starts from this number.
        UserStageProgress.SetLastPlayedStage(sessionData.Mode, sessionData.StageId + 1);
        // Read before CompleteStage, so that a replay neither completes the stage again nor earns
        // another no-ad part.
        bool isFirstTime = !UserStageProgress.GetStageSave(sessionData.StageId, sessionData.Mode).isCompleted;
        if (isFirstTime)
            UserStageProgress.CompleteStage(sessionData.StageId, sessionData.Mode);
        UserStageProgress.Instance.Save();
        if (isFirstTime)
            EarnNoAdPart(sessionData);
    }

    public bool HasGameEnded() => Lost || Won;

    public void OnWin()
    {
        if (HasGameEnded())
            return;

        Won = true;
        // Must be read before SetStageCompleted, which completes the stage; afterwards a first win
        // could not be told from a replay.
        bool isFirstWin = !StageSave.isCompleted;
        VibrationWrapper.PlayPreset(HapticPreset.Success);
        SetStageCompleted(SessionData);
        QueuePopupsAsync().Forget();

        var parameters = CreateGameTrackingParameters();
        if (isFirstWin)
            BookFirstWin(parameters);
        TrackingUtils.LogWinEvent(parameters);
        TrackingUtils.LogProgressEvents();
    }

    public void OnLose()
    {
        if (HasGameEnded())
            return;

        Lost = true;
        VibrationWrapper.PlayPreset(HapticPreset.SoftImpact);
        UserStageProgress.OnLoseStage(SessionData.StageId, SessionData.Mode);
        GameEvent.Trigger(
            GameEvent.EventType.ShakeCamera,
            new CameraShaker.Parameter(-Vector2.UnitY, LoseShakeMargin, LoseShakeTime, CameraShaker.CamState.shaking));
        StartRoutine(CoLose());

        var parameters = CreateGameTrackingParameters();
        parameters.Add(new(TrackingParameter.die_time, StageSave.defeatCountBeforeWin));
        TrackingUtils.LogLoseEvent(parameters);
        // Time counts towards the totals only until the stage is first won, so losses on later
        // replays are left out.
        if (!StageSave.isCompleted)
            UpdateTotalTimePlayed();
        UserStageProgress.Instance.Save();
    }

    public List<Parameter> CreateGameTrackingParameters()
    {
        UpdatePlayedTime();
        return [new(TrackingParameter.play_time_sec, SessionData.TimePlayedSec)];
    }

    /// <summary>
    /// Overwrites the session's time with the clock's reading, so repeated calls do no harm, unlike
    /// UpdateTotalTimePlayed.
    /// </summary>
    public void UpdatePlayedTime() => SessionData.TimePlayedSec = _gameClock.TimerStageSec;

    /// <summary>
    /// Adds the whole clock reading to both totals on each call, so it must run at most once in a
    /// stay. HasGameEnded ensures that for OnWin and OnLose.
    /// </summary>
    public void UpdateTotalTimePlayed()
    {
        StageSave.timePlayedSecBeforeWin += _gameClock.TimerStageSec;
        UserStageProgress.Instance.Data.totalPlayTime += _gameClock.TimerStageSec;
    }

    void BookFirstWin(List<Parameter> parameters)
    {
        var save = StageSave;
        // Three defeats before the win give 1 / (3 + 1) = 0.25, and a win at the first try gives
        // 1.
        parameters.Add(new(TrackingParameter.first_win_rate, 1f / (save.defeatCountBeforeWin + 1)));
        // Added before the total is checked and reported, so that it includes the winning try.
        UpdateTotalTimePlayed();
        UserStageProgress.Instance.Save();

        if (save.CheckTimePlayedBeforeWinValid())
        {
            parameters.Add(new(TrackingParameter.total_play_time_sec, save.timePlayedSecBeforeWin));
        }
        else
        {
            // The exception is logged, not thrown, so the win event still goes out, only without
            // the total play time.
            FirebaseManager.LogException(new NotFiniteNumberException(
                $"OnWin: stageSaveData.timePlayedSecBeforeWin is not a valid number: {save.timePlayedSecBeforeWin}"));
        }
        parameters.Add(new(TrackingParameter.die_time, save.defeatCountBeforeWin));
    }

    IEnumerator<Wait> CoLose()
    {
        yield return Wait.Seconds(LoseDelay);

        // The gravestone hears of the death after this controller has saved the loss, so its spot is saved here.
        UserStageProgress.Instance.Save();
        UserInventory.AddItem(ItemsId.LifeItemId, -1);

        // The bonus stage has one try, and its checkpoint means nothing in the stage that follows.
        bool isBonus = SessionData.IsLoadFromSpin;
        // After a bonus stage the player returns to the basic stage played last. Any other loss
        // repeats the same stage from the last checkpoint, once the retry screen has been passed.
        int stageId = isBonus ? UserStageProgress.GetLastPlayedStage(GameMode.Basic) : SessionData.StageId;
        TransitionToLevel(checkShowAd: false, stageId, showRetry: true, isWin: false, startFromLastCheckPoint: !isBonus);
    }
}

/*
 * Sends the analytics events of a stay, reading the stage and mode from the controller's current
 * session at each call. The controller logs the start once the stage number has been clamped. On a
 * win it calls LogWinEvent and then LogProgressEvents, and on a loss LogLoseEvent. The win and
 * loss calls receive a parameter list that already holds the play time.
 */
using System.Globalization;
using Veloria.AppsFlyerWrapperNS;

namespace KestrineGames.Platformer;

/// <summary>Reports the start, the win and the loss of a stage, under the names of its mode.</summary>
public sealed class GameTrackingUtils(GamePlatformerController controller)
{
    const int MilestoneInterval = 5;

    public GamePlatformerController.GameSessionData SessionData => controller.SessionData;

    /// <summary>
    /// True for Basic and Voice, the same modes that fall to the default names in the switches
    /// below. A new mode would count as basic until it is excluded here.
    /// </summary>
    bool CountsAsBasic => SessionData.Mode is not (GameMode.Adventure or GameMode.Halloween);

    Parameter StageIdText => new(TrackingParameter.stage_id, SessionData.StageId.ToString(CultureInfo.InvariantCulture));

    public void LogStartEvent() => FirebaseManager.LogEvent(
        TrackingName.Gameplay_Start, StageIdText, new Parameter(TrackingParameter.session_number, AppSession.GetSessionNumber()));

    public void LogWinEvent(List<Parameter> parameters)
    {
        FirebaseManager.LogEvent(Numbered(SessionData.Mode switch
        {
            GameMode.Adventure => TrackingName.Adventure_Win_Stage_X,
            GameMode.Halloween => TrackingName.Halloween_Win_Stage_X,
            _ => TrackingName.Gameplay_Win_Stage_X,
        }), [.. parameters]);

        // The attribution event goes out only for basic-type modes, and only for the stage numbers
        // that TrackingName selects.
        if (!CountsAsBasic || !TrackingName.CheckIfLevelNeededForTracking(SessionData.StageId))
            return;

        string attributionEvent = Numbered(TrackingName.Level_Complete_X);
        AppsFlyerWrapper.LogEvent(attributionEvent);
        Log.Info($"Log AppsFlyer: {attributionEvent}");
    }

    /// <summary>The events that follow a win in any mode.</summary>
    public void LogProgressEvents()
    {
        // Stages 5, 10 and 15 send the milestone event, and stage 12 does not. OnWin books a first
        // win before this call, so the total play time already includes it.
        if (SessionData.StageId % MilestoneInterval == 0)
        {
            FirebaseManager.LogEvent(
                Numbered(TrackingName.Milestone_X_Win),
                new Parameter(TrackingParameter.total_play_time_sec, UserStageProgress.Instance.Data.totalPlayTime),
                new Parameter(TrackingParameter.jump_count, AchievementSaveManager.GetProgress(AchievementConst.JumpCount).Value));
        }
        FirebaseManager.LogEvent(TrackingName.Gameplay_Win, StageIdText);
    }

    public void LogLoseEvent(List<Parameter> parameters)
    {
        // Adds to the caller's list. OnDeath remembers the checkpoint before OnLose, so this is
        // the one current at the death; if none is found, the parameter is left out.
        if (SessionData.Mode == GameMode.Adventure && FindLastCheckPoint() is { } checkpoint)
            parameters.Add(new(TrackingParameter.last_checkpoint, checkpoint.IdInList));

        FirebaseManager.LogEvent(Numbered(SessionData.Mode switch
        {
            GameMode.Adventure => TrackingName.Adventure_Lose_Stage_X,
            GameMode.Halloween => TrackingName.Halloween_Lose_Stage_X,
            _ => TrackingName.Gameplay_Lose_Stage_X,
        }), [.. parameters]);

        if (CountsAsBasic)
            FirebaseManager.LogEvent(TrackingName.Gameplay_Lose, StageIdText);
    }

    /// <summary>
    /// Fills the {0} slot with the stage number, so stage 7 gives a name with 7 in it. The mode
    /// must come from the format itself.
    /// </summary>
    string Numbered(string nameFormat) => string.Format(CultureInfo.InvariantCulture, nameFormat, SessionData.StageId);

    MyCheckPoint? FindLastCheckPoint() =>
        SessionData.LastCheckPointNumber is { } order ? LevelManagerEx.Instance?.GetCheckPointByOrder(order) as MyCheckPoint : null;
}

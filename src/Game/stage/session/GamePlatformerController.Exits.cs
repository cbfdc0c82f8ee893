/*
 * Takes the player out of the stage to the next session, a win scene or home. The exits pass
 * through Leave, which sets _exitingScene, closes the wipe and only then opens the next screen.
 * TransitionToLevel may put the retry screen in between, and the new session is then created when
 * that screen calls back. The flag is never cleared, because a controller serves a single stay;
 * OpenWipe reads it too, to leave a closing wipe alone.
 */
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

// The ways out of a stage. Each closes the wipe first, and only the first one taken counts.
public sealed partial class GamePlatformerController
{
    const int DefeatsBeforeSkip = 3;

    bool _exitingScene;

    public void TransitionToLevel(bool checkShowAd, int stageId, bool showRetry, bool isWin, bool startFromLastCheckPoint) =>
        Leave(releaseStage: isWin, () =>
        {
            void StartNextSession() => LoadGameScene(CreateNextSession(stageId, startFromLastCheckPoint), checkShowAd);

            if (showRetry)
                ShowRetryScreen(StartNextSession);
            else
                StartNextSession();
        });

    public void TransitionToWin(string winSceneName) => Leave(releaseStage: true, () => Manager.Load(winSceneName, SessionData));

    public void Retry()
    {
        // Leave has the same guard, but a second tap must be stopped before it raises the retry
        // count.
        if (_exitingScene)
            return;

        StageSave.retryUseCount++;
        RememberCheckpoint();
        var again = CreateNextSession(SessionData.StageId, startFromLastCheckPoint: true);
        // CreateNextSession does not carry this flag over, so without this line a retried bonus
        // stage would be booked as an ordinary one.
        again.IsLoadFromSpin = SessionData.IsLoadFromSpin;
        Leave(releaseStage: false, () => LoadGameScene(again));
    }

    public void OnSkipButton()
    {
        if (_exitingScene)
            return;

        FirebaseManager.LogEvent(TrackingName.Gameplay_Skip_Tap, TrackingParameter.stage_id, SessionData.StageId);
        // The stage stays paused during the ad; OnSkipAdEnded resumes it whether or not the reward
        // was earned.
        LevelEvent.Trigger(LevelEventType.Pause);
        AdsUtils.ShowRewardAd(PlacementIDs.SkipLevel_Reward, OnSkipAdEnded);
    }

    public void OnHomeButton() => Leave(releaseStage: true, () => Manager.Load(HomeController.HOME_SCENE_NAME));

    void ShowRetryScreen(Action startNextSession)
    {
        bool showsAd = FirebaseRemoteConfigHelper.GetBool(RemoteConfigKey.show_inter_on_lose, false);
        // The comparison is strict, so with a limit of 3 the skip button first appears when the
        // count reaches 4. The bonus stage does not offer it here.
        bool showSkip = RemoteConfigValue.SkipButtonLocation == RemoteConfigValue.SkipButtonLocationEnum.ShowInRetryScene
            && StageSave.defeatCountBeforeWin > DefeatsBeforeSkip
            && !SessionData.IsLoadFromSpin;
        RetryController.LoadRetryScene(showSkip, new()
        {
            OnRetry = showsAd
                ? () => AdsUtils.RequestAndShowLoseInterstitial(PlacementIDs.GameLose_Inter, startNextSession)
                : startNextSession,
            SessionData = SessionData,
            ShowSkip = showSkip,
        });
    }

    void OnSkipAdEnded(bool rewardEarned)
    {
        LevelEvent.Trigger(LevelEventType.UnPause);
        if (!rewardEarned)
            return;

        if (SessionData.IsLoadFromSpin)
        {
            LeaveBonusStage();
            return;
        }

        // Set directly instead of through OnWin, so a skip books the stage without win popups or a
        // win event. It also makes HasGameEnded true, which stops a late death from being booked
        // as a loss.
        Won = true;
        SetStageCompleted(SessionData);
        TransitionToLevel(checkShowAd: false, SessionData.StageId + 1, showRetry: false, isWin: false, startFromLastCheckPoint: false);
    }

    /// <summary>The lucky spin's stage books nothing, and leads back to where the player was.</summary>
    void LeaveBonusStage() => Leave(releaseStage: false, () => LoadGameScene());

    /// <summary>
    /// The mode carries over, while the play time, the death reason and the spin flag start afresh.
    /// A null checkpoint means the start of the stage.
    /// </summary>
    GameSessionData CreateNextSession(int stageId, bool startFromLastCheckPoint) => new(stageId)
    {
        Mode = SessionData.Mode,
        LastCheckPointNumber = startFromLastCheckPoint ? SessionData.LastCheckPointNumber : null,
    };

    void Leave(bool releaseStage, Action openNextScreen)
    {
        if (_exitingScene)
            return;

        _exitingScene = true;
        LoadingAnywhere.Show(LoadingAnywhere.WipePath, () =>
        {
            // The next screen is requested before the stage's handle is unloaded. There is no
            // stage manager if loading failed, hence the null check.
            openNextScreen();
            if (releaseStage)
                StageObjectManager?.UnloadHandle();
        });
    }
}

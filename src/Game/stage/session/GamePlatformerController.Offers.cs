/*
 * Decides what a starting stage shows of the no-ad trial, and adds a part towards it when a stage
 * is first completed. InitPopup calls SetUpNoAdTrial before it runs the start queue, so a popup
 * added here waits behind those queued earlier.
 */
namespace KestrineGames.Platformer;

// The session's part in the purchase offers and the no-ad trial.
public sealed partial class GamePlatformerController
{
    [Field] NoAdTrialClock _noAdTrialClock = null!;

    static Task ShowNoAdTrialAsync() => ShowPopupAsync(NoAdTrialController.NOADTRIAL_SCENE_NAME);

    static async Task ShowNoAdTrialUnlock()
    {
        await ShowPopupAsync(NoAdTrialUnlockController.NOADTRIALUNLOCK_SCENE_NAME);
        // The part is used only after the popup has closed, and the update is raised last so that
        // listeners find the new state.
        NoAdTrialController.UseNoAdPart();
        NoAdTrialClock.RaiseNoAdTrialUpdated();
    }

    static void EarnNoAdPart(GameSessionData sessionData)
    {
        if (NoAdTrialController.CanSeeNoAdUnlockProgress(sessionData) && NoAdTrialController.IsCollectingParts())
            NoAdTrialController.AddNoAdPart();
    }

    Task CheckShowRemoveAdPopup() => Command.UntilCalledBack(onClosed => PopupViewUtils.ShowIapPopup(SessionData.StageId, onClosed));

    void SetUpNoAdTrial()
    {
        // The cases exclude each other: a running trial needs only its clock, a usable part opens
        // the unlock popup, and otherwise the progress is considered.
        if (AdsUltsMono.IsInNoAdTrial())
            _noAdTrialClock.Initialize();
        else if (NoAdTrialController.CanUseNoAdPart())
            _onShowQueue.Enqueue(ShowNoAdTrialUnlock);
        else
            SetUpNoAdProgress();
    }

    void SetUpNoAdProgress()
    {
        // Switched off before the check, so a session that may not see the progress leaves the
        // clock inactive.
        _noAdTrialClock.ToggleClockActive(false);
        if (!NoAdTrialController.CanSeeNoAdUnlockProgress(SessionData))
            return;

        if (NoAdTrialController.CanIntroduceNoAdUnlockProgress())
            _onShowQueue.Enqueue(ShowNoAdTrialProgress);
        else
            _noAdTrialClock.Initialize();
    }

    async Task ShowNoAdTrialProgress()
    {
        await ShowPopupAsync(NoAdTrialProgressController.NOADTRIALPROGRESS_SCENE_NAME, SessionData);
        NoAdTrialClock.RaiseNoAdTrialUpdated();
    }
}

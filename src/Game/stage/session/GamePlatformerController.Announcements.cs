/*
 * Queues the rating request and the announcements of new modes after a win.
 * QueueRatingAndAnnouncements only adds commands, so the popups open later, one by one, when
 * QueuePopupsAsync runs the queue. IsPortalIntroductionDue stands apart from the queue:
 * ShowWinScene reads it at the end to choose between the home screen and the win scene.
 */
using Veloria.ScenesManager;
using static KestrineGames.Common.RemoteConfigValue;

namespace KestrineGames.Platformer;

// The rating request and the announcements of new modes that may follow a win.
public sealed partial class GamePlatformerController
{
    const int DefaultRateAfterStage = 6;
    const int DefaultRateInterval = 5;

    /// <summary>Whether the home screen has yet to introduce the adventure portal, in place of a win screen without money.</summary>
    static bool IsPortalIntroductionDue => !MoneyEnabled
        && AdventureIntroduce == AdventureIntroduceType.Tutorial
        && UserStageProgress.HasUnlockedAdventureMode()
        && !AdventureEntrancePortal.HasShownPortalAnim();

    /// <summary>
    /// The wait ends on the callback held in the popup's data, not on the popup being hidden as in
    /// ShowPopupAsync.
    /// </summary>
    static Task ShowRatePopupAsync() => Command.UntilCalledBack(onDone => Manager.Add(
        RatePopupController.RATEPOPUP_SCENE_NAME,
        new PopupData(PopupType.OK, LocalizationController.Localize("Thanks for your feedback!"), onDone)));

    static Task ShowAdventureModeUnlockAsync() => ShowPopupAsync(AdventureModeUnlockPopupController.ADVENTUREMODEUNLOCKPOPUP_SCENE_NAME);

    static Task ShowHalloweenModeUnlockAsync() => ShowPopupAsync(HalloweenModeUnlockPopupController.HALLOWEENMODEUNLOCKPOPUP_SCENE_NAME);

    void QueueRatingAndAnnouncements(CommandQueue queue)
    {
        if (IsRatingDue())
            queue.Enqueue(new Command(ShowRatePopupAsync));

        // OnWin calls SetStageCompleted before the popups are chosen, so these checks already see
        // the win just booked.
        if (AdventureIntroduce == AdventureIntroduceType.Popup
            && UserStageProgress.HasUnlockedAdventureMode()
            && !AdventureModeUnlockPopupController.HasShownUnlockPopup())
        {
            queue.Enqueue(new Command(ShowAdventureModeUnlockAsync));
        }

        if (UserStageProgress.HasUnlockedHalloweenMode() && !HalloweenModeUnlockPopupController.HasShownUnlockPopup())
            queue.Enqueue(new Command(ShowHalloweenModeUnlockAsync));
    }

    bool IsRatingDue()
    {
        if (RatePopupController.HasReviewed())
            return false;

        int since = SessionData.StageId - FirebaseRemoteConfigHelper.GetInt(RemoteConfigKey.show_rate_after_stage, DefaultRateAfterStage);
        int interval = FirebaseRemoteConfigHelper.GetInt(RemoteConfigKey.show_rate_interval_stage, DefaultRateInterval);
        // With the defaults 6 and 5, stages 6, 11 and 16 ask. The since > 0 test keeps out stage
        // 1, where -5 % 5 is also 0, and an interval of 0 leaves only the first request, without
        // dividing by zero.
        return since == 0 || (since > 0 && interval != 0 && since % interval == 0);
    }
}

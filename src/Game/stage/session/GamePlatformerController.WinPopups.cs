using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

// The popups that a win can earn, and the way on after them.
public sealed partial class GamePlatformerController
{
    const string WinScene = "Win";
    const string GachaWinScene = "Win3";
    const string MilestonePopup = "WinMilestone";

    /// <summary>Chooses the popups at the moment of the win. Whatever goes wrong with them, the win step still runs.</summary>
    public Task QueuePopupsAsync()
    {
        var queue = new CommandQueue();
        Listeners.InvokeEach(QueueEarnedPopups, queue);
        queue.Enqueue(Command.Immediate(DecideWinScene()));
        return queue.RunAsync();
    }

    void QueueEarnedPopups(CommandQueue queue)
    {
        queue.Enqueue(() => Command.UntilCalledBack(SkinUnlockNotificationRegionalController.CheckAndShowPopup));
        QueueRatingAndAnnouncements(queue);
        GiveStageReward(queue);
        if (NoAdTrialController.CanShowNoAdTrial(SessionData))
            queue.Enqueue(ShowNoAdTrialAsync);
    }

    // Given before any popup, so that it is the player's even if the game is closed in the middle of them.
    void GiveStageReward(CommandQueue queue)
    {
        if (GameStageConfig.Instance?.GetStageReward(SessionData.StageId, SessionData.Mode)?.Skin is not { } skin
            || UserCharacterSkin.HasSkin(skin.Id))
        {
            return;
        }

        UserCharacterSkin.GiveSkin(skin.Id);
        queue.Enqueue(() => ShowPopupAsync(RewardNoticeScene(), new List<string> { skin.Id }));
    }

    string RewardNoticeScene() => SessionData.Mode switch
    {
        GameMode.Adventure => SkinUnlockNotificationAdventureController.SKINUNLOCKNOTIFICATIONADVENTURE_SCENE_NAME,
        GameMode.Halloween => SkinUnlockNotificationHalloweenController.SKINUNLOCKNOTIFICATIONHALLOWEEN_SCENE_NAME,
        _ => SkinUnlockNotificationController.SKINUNLOCKNOTIFICATION_SCENE_NAME,
    };

    Action DecideWinScene()
    {
        if (!RemoteConfigValue.SkinStageRewardEnabled)
        {
            string sceneName = RemoteConfigValue.ShopGachaEnabled ? GachaWinScene : WinScene;
            Log.Info($"Loading {sceneName}");
            return () => ShowWinScene(sceneName);
        }

        // Milestones count basic stages, so another mode's stage number would overwrite the progress made there.
        if (SessionData.Mode != GameMode.Basic)
            return GoToNextStage;

        Log.Info("Showing milestone win");
        GameStageConfig.GetBasicModeMilestoneProgress(SessionData.StageId, out _, out var milestone);
        return milestone?.Skin is { } skin && !UserCharacterSkin.HasSkin(skin) ? ShowWinMilestone : GoToNextStage;
    }

    void ShowWinScene(string sceneName)
    {
        if (IsPortalIntroductionDue)
            OnHomeButton();
        else
            TransitionToWin(sceneName);
    }

    void ShowWinMilestone() => Manager.Add(MilestonePopup, SessionData);

    void GoToNextStage() =>
        TransitionToLevel(checkShowAd: true, SessionData.StageId + 1, showRetry: false, isWin: true, startFromLastCheckPoint: false);
}

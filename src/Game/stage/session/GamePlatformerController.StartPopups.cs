using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

// The popups that may open, one after another, as a stage begins.
public sealed partial class GamePlatformerController
{
    readonly CommandQueue _onShowQueue = new();

    [Field] SkinUnlockChecker _skinUnlockChecker = null!;

    /// <summary>Announces the first of some new skins over the paused stage.</summary>
    public void OnSkinUnlocked(List<string> skinIds, Action? onClosed)
    {
        LevelEvent.Trigger(LevelEventType.Pause);
        SkinUnlockNotificationRegionalController.ShowPopup(new SkinUnlockNotificationController.Context { SkinIds = skinIds }, () =>
        {
            LevelEvent.Trigger(LevelEventType.UnPause);
            onClosed?.Invoke();
        });
    }

    /// <summary>Stacks a popup and gives the wait for it to close.</summary>
    static Task ShowPopupAsync(string sceneName, object? data = null) =>
        Command.UntilCalledBack(onClosed => Manager.Add(sceneName, data, onHidden: onClosed));

    void InitPopup()
    {
        _onShowQueue.Enqueue(CheckShowRemoveAdPopup);
        _onShowQueue.Enqueue(InitSkinUnlockNotification);
        OfferHint();
        SetUpNoAdTrial();
        _onShowQueue.RunAsync().Forget();
    }

    async Task InitSkinUnlockNotification()
    {
        if (!RemoteConfigValue.ShopSkinEnabled)
            return;

        _skinUnlockChecker.Initialize();
        if (UserCharacterSkin.Instance.Data.newSkinNotiQueue is { Count: > 0 } queued)
            await Command.UntilCalledBack(onClosed => OnSkinUnlocked([.. queued], onClosed));
    }

    /// <summary>The popup opens by itself only the first time; after that there is the button.</summary>
    void OfferHint()
    {
        if (!RemoteConfigValue.HintEnabled)
            return;

        HintIngame.Setup(SessionData, out bool canShowHint);
        if (!canShowHint || StageSave.hintState != HintIngameState.NotSet)
            return;

        StageSave.hintState = HintIngameState.ShowButton;
        _onShowQueue.Enqueue(ShowHintPopup);
    }

    async Task ShowHintPopup()
    {
        if (!RemoteConfigValue.HintEnabled)
            return;

        HintIngame.RefreshHintState();
        await ShowPopupAsync(HintPopupController.HINTPOPUP_SCENE_NAME, SessionData);
        HintIngame.RefreshHintState();
    }
}

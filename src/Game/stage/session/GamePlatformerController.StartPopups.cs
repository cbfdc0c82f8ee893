using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

// The popups that may open, one after another, as a stage begins.
public sealed partial class GamePlatformerController
{
    readonly CommandQueue _onShowQueue = new();

    /// <summary>Stacks a popup and gives the wait for it to close.</summary>
    static Task ShowPopupAsync(string sceneName, object? data = null) =>
        Command.UntilCalledBack(onClosed => Manager.Add(sceneName, data, onHidden: onClosed));

    void InitPopup()
    {
        _onShowQueue.Enqueue(CheckShowRemoveAdPopup);
        OfferHint();
        SetUpNoAdTrial();
        _onShowQueue.RunAsync().Forget();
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

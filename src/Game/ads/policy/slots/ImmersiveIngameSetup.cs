/*
 * Starts the stage's immersive ad, hides it when Manager reports an added scene and shows it again
 * when one is hidden and the game itself is on top. Start subscribes to Manager's events, and
 * OnDestroy must remove the same handlers, or Manager would go on calling a destroyed component.
 */
using Veloria.ScenesManager;

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>Starts the immersive ad of a stage, and keeps it hidden while any popup lies over the stage.</summary>
public sealed class ImmersiveIngameSetup : Component
{
    [Field] AdmobImmersiveObject _admobImmersiveObject = null!;

    bool IsAdEnabled => _admobImmersiveObject.GameObject.ActiveSelf;

    protected override void Start()
    {
        _admobImmersiveObject.FriendlyUiObstructions.Add(InputManager.Instance.GameObject);
        _admobImmersiveObject.Initialize();
        Manager.onSceneAdded += OnPopupAdded;
        Manager.onSceneHidden += OnPopupClosed;
    }

    protected override void OnDestroy()
    {
        Manager.onSceneAdded -= OnPopupAdded;
        Manager.onSceneHidden -= OnPopupClosed;
    }

    void OnPopupAdded(Controller sender)
    {
        if (IsAdEnabled)
            _admobImmersiveObject.HideAd();
    }

    void OnPopupClosed(Controller sender)
    {
        // Closing one popup can uncover another, so the ad returns only when the platformer's
        // controller is on top.
        if (IsAdEnabled && Manager.TopController is GamePlatformerController)
            _admobImmersiveObject.ShowAd();
    }
}

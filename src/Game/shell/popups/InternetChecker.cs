using Veloria.FirebaseManagerNS;
using Veloria.InAppPurchase;

namespace Veloria.ScenesManager;

/// <summary>Keeps the no-internet popup up for as long as the game needs a network and has none.</summary>
public sealed class InternetChecker : Component
{
    const string RequireInternetKey = "require_internet";

    [Field] float _checkInterval = 0.1f;
    [Field] bool _checkInternet = true;

    float _timer;

    /// <summary>Set from the request for the popup on, which is a frame before it exists.</summary>
    public static bool ShowingNoInternetPopup { get; internal set; }

    /// <summary>Raised with false as the popup opens and with true as it closes.</summary>
    [Field] public WiredEvent<bool> OnInternetChange { get; } = new();

    // A popup requested now would land on the next screen, which may have no checker to close it.
    static bool IsScreenLeaving =>
        Manager.Object.GetState() is ManagerObject.State.SHIELD_FADE_OUT or ManagerObject.State.SCENE_LOADING;

    protected override void Awake() => FirebaseRemoteConfigHelper.CheckAndHandleFetchConfig((_, fetched) =>
    {
        if (fetched)
            _checkInternet = FirebaseRemoteConfigHelper.GetBool(RequireInternetKey, true);
    });

    protected override void Update()
    {
        if (Time.RealElapsed < _timer)
            return;

        _timer = Time.RealElapsed + _checkInterval;
        if (HandleIAPEvent.OfflineModeEnabled() || Device.IsOnline)
            ClosePopup();
        else if (_checkInternet && !ShowingNoInternetPopup && !IsScreenLeaving)
            OpenPopup();
    }

    void OpenPopup()
    {
        OnInternetChange.Invoke(false);
        Manager.Add(NoInternetPopupController.NOINTERNETPOPUP_SCENE_NAME);
        ShowingNoInternetPopup = true;
    }

    // A popup that has not registered yet is closed by a later check.
    void ClosePopup()
    {
        if (NoInternetPopupController.Instance is not { } popup)
            return;

        OnInternetChange.Invoke(true);
        popup.Dismiss();
    }
}

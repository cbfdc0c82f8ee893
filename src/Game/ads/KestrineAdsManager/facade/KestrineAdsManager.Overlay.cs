namespace KestrineGames.KestrineAdsManager.API;

public sealed partial class KestrineAdsManager
{
    GameObject? _loadingObject;
    CanvasGroup? _loadingObjectCanvasGroup;
    Routine? _loadingFade;
    bool _isLoadingOn;
    bool _isBannerOpen;
    bool _hasStoppedTime;

    /// <summary>Builds the cover that lies over the game while a full-screen ad is prepared and shown.</summary>
    public void SetLoadingPrefab()
    {
        _loadingObject = GeneralSetting.LoadingUIPrefab?.Instantiate(Transform);
        if (_loadingObject is null)
            return;

        if (GeneralSetting.loadingUIFadeDuration > 0)
            _loadingObjectCanvasGroup = _loadingObject.GetComponent<CanvasGroup>() ?? _loadingObject.AddComponent<CanvasGroup>();
        _loadingObject.SetActive(false);
    }

    /// <summary>Raises or lowers the cover, and with it hides the banner and stops game time.</summary>
    public void ToggleLoading(bool isOpen)
    {
        if (isOpen == _isLoadingOn)
            return;

        _isLoadingOn = isOpen;
        if (isOpen)
            OpenLoading();
        else
            CloseLoading();
    }

    /// <summary>Shows or hides the cover alone.</summary>
    public void ManualToggleAdLoadingUI(bool isOn)
    {
        _loadingFade?.Stop();
        if (_loadingObjectCanvasGroup is { } group)
            _loadingFade = StartRoutine(CoFadeLoading(group, isOn));
        else
            _loadingObject?.SetActive(isOn);
    }

    void OpenLoading()
    {
        _isBannerOpen = IsBannerOn();
        _hasStoppedTime = GeneralSetting.PauseTimeWhenShowAd && Time.Scale > 0;
        ManualToggleAdLoadingUI(true);
        if (_loadingObject is not null && _isBannerOpen)
            HideBanner();

        KestrineAdsManagerCallbacks.Common.OnToggleLoading.InvokeEach(true);
        if (_hasStoppedTime)
            Time.Scale = 0;
        Log.Info("Toggle Ad Loading On");
    }

    void CloseLoading()
    {
        ManualToggleAdLoadingUI(false);
        if (_loadingObject is not null && _isBannerOpen)
            ShowBanner();

        KestrineAdsManagerCallbacks.Common.OnToggleLoading.InvokeEach(false);

        // A pause that was asked for during the ad, such as that of the money it pays, outlasts the overlay.
        if (_hasStoppedTime && !PauseRequestManager.Instance.HasRequests)
            Time.Scale = 1;
        _hasStoppedTime = false;
        Log.Info("Toggle Ad Loading Off");
    }

    IEnumerator<Wait> CoFadeLoading(CanvasGroup group, bool isOn)
    {
        float duration = GeneralSetting.loadingUIFadeDuration;
        float from = isOn ? 0 : group.Alpha;
        float to = isOn ? 1 : 0;
        if (isOn)
            group.GameObject.SetActive(true);

        for (float timer = Time.RealDeltaTime; timer < duration; timer += Time.RealDeltaTime)
        {
            group.Alpha = float.Lerp(from, to, timer / duration);
            yield return Wait.Frame;
        }
        group.Alpha = to;
        group.GameObject.SetActive(isOn);
    }
}

namespace FalseFloor.Game;

/// <summary>
/// One native ad slot of a screen. It hides under popups, and is gone for good once the removal of ads is bought; a no-ad trial
/// leaves it, as it leaves rewarded ads.
/// </summary>
public sealed class ImmersiveAdHolder : Component, IEventListener<GameEvent>
{
    const float FetchDelay = 0.1f;

    [Field] NativeAdHolder ad = null!;
    [Field] ImmersiveAdsManager.ImmersiveAdType adType;

    bool _isShowing = true;
    bool _adFetched;

    public void FetchAd()
    {
        _adFetched = true;
        ad.FetchAd();
    }

    public void HideAd()
    {
        _isShowing = false;
        if (_adFetched)
            ad.HideAd();
        Log.Info($"Hide Ad{Name}");
    }

    public void ShowAd()
    {
        _isShowing = true;
        if (_adFetched)
            ad.ShowAd();
        Log.Info($"Show Ad {Name}");
    }

    public void OnTgEvent(GameEvent e)
    {
        switch (e.eventType)
        {
            case GameEvent.EventType.RemoveAd:
                GameObject.Destroy();
                break;
            case GameEvent.EventType.ClosePopUp:
                FetchOnce();
                ShowAd();
                break;
            // A slot inside a popup that is only now opening is not covered by it.
            case GameEvent.EventType.OpenPopUp when GameObject.ActiveInHierarchy:
                HideAd();
                break;
        }
    }

    protected override void Awake()
    {
        if (ImmersiveAdsManager.Instance?.IsImmersiveAdEnable(adType, UserStageProgress.Instance.Data.lastPlayedStageID) == false)
        {
            GameObject.Destroy();
            return;
        }

        ad.GameObject.SetActive(true);
        EventBus.AddListener(this);
    }

    protected override void Start() => CallAfter(FetchDelay, FetchUnlessCovered);

    protected override void OnDestroy() => EventBus.RemoveListener(this);

    void FetchUnlessCovered()
    {
        Log.Info($"Is Showing {_isShowing}");
        if (_isShowing)
            FetchOnce();
        else if (adType == ImmersiveAdsManager.ImmersiveAdType.Gameplay)
            GameObject.Destroy();
    }

    void FetchOnce()
    {
        if (!_adFetched)
            FetchAd();
    }
}

/*
 * Runs one app-open ad through load, show, close and reload, in a single slot whose status decides
 * what each request may do. A network subclass overrides the load and show steps and answers
 * through the protected On methods. Requests and the return to the game both end in ShowOpenAd,
 * which shows a ready ad or runs the callbacks at once. EndShow swaps in a new slot after each
 * show, so AdData has to be read afresh and not kept across a close.
 */
using static KestrineGames.KestrineAdsManager.API.KestrineAdsManagerCallbacks.OpenAd;

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The app-open ad: shown on request, and by itself when the player comes back to the game.</summary>
public abstract class AbstractOpenAd : AbstractAdFormat
{
    public const string DefaultPlacementID = "400";

    /// <summary>Every load takes the ad unit of this placement, whichever it was asked for.</summary>
    const string AdUnitPlacementID = "401";
    /// <summary>
    /// Recorded as the placement when the settings name none for the resume ad.
    /// </summary>
    const string NoResumePlacementID = "NotSet";

    static readonly TimeSpan s_validFor = TimeSpan.FromHours(4);

    OpenAdData _slot = new();

    // Never reset: it only keeps resume ads out of the first seconds of a run.
    float _openAdCountTime;

    protected AdData AdData => _slot.AdData;

    public bool IsShowingOpenAd() => _slot.Status == AdStatus.Showed;

    public void PreloadOpenAd()
    {
        AdData.AdID = NetworkFactory.GetOpenAdID();
        LoadOpenAd(null);
    }

    public void LoadOpenAd(string? placementID)
    {
        string placement = string.IsNullOrEmpty(placementID) ? DefaultPlacementID : placementID;
        Log.Info($"Request Load OpenAd {placement}");
        // An empty ID, or the one already held, leaves the status alone. A different one sets it
        // back to NotLoaded, so the check further down lets a new load through.
        _slot.Retarget(placement, ResolveAdID(AdData, placement));
        // Has to come before the status check: it turns a Loaded ad that the network no longer
        // reports as ready into NotLoaded, which would otherwise count as already loaded.
        if (_slot.ForgetExpired(IsOpenAdFromNetworkReady()))
            Log.Info($"OpenAd_{placement}_Expired_Load_Again");
        if (_slot.Status != AdStatus.NotLoaded)
        {
            Log.Info($"OpenAd_{placement}_Is_Already_In_Load_Process");
            return;
        }

        if (!Ads.CanConnectToInternet())
        {
            AdData.ErrorReason = OfflineReason;
            OnOpenAdLoadedFailed();
        }
        LoadNetworkOpenAd();
    }

    /// <summary>Calls back when the ad on screen ends, or at once when none is ready.</summary>
    public void ShowOpenAd(string? placementID, Action? onAdClosed)
    {
        Log.Info($"Request Show OpenAd {placementID}");
        AdData.PlacementID = placementID;
        // Joined before the check below, so a request made while an ad is on screen still gets its
        // callback when that ad ends.
        _slot.OnAdClosedCallback += onAdClosed;
        if (IsShowingOpenAd())
            return;

        if (IsOpenAdReadyToShow())
        {
            // The banner's return is added to the slot's callbacks, so this must come before the
            // show can end.
            HideBannerUntilClosed();
            ShowNetworkOpenAd();
        }
        else
        {
            CallBack();
            // Nothing else loads this format once start-up is over, so an ad that expired is replaced here.
            if (_slot.Status == AdStatus.Loaded)
                LoadOpenAd(DefaultPlacementID);
        }
        OnOpenAdRequested.InvokeEach();
    }

    public bool IsOpenAdReadyToShow()
    {
        if (string.IsNullOrEmpty(AdData.AdID))
            AdData.AdID = NetworkFactory.GetOpenAdID();
        return IsOpenAdFromNetworkReady();
    }

    protected override void Update() => _openAdCountTime += Time.DeltaTime;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            return;

        Log.Info("OnApplication Paused False");
        // The order matters: UseUpIgnoredResume lowers a counter, so it runs only for a resume
        // that could have shown an ad.
        if (!IsResumeAdAllowed() || UseUpIgnoredResume())
            return;

        Log.Info("Prepare To Show Ad Resume");
        // With an interval of 30, a return after 12 counted seconds shows nothing, while one at 30
        // or later goes on.
        if (_openAdCountTime >= Ads.OpenAdSetting.TimeIntervalBetweenAds)
            ShowResumeAd();
    }

    /// <summary>
    /// This answer, not the slot's status, decides whether a show goes ahead and whether a loaded
    /// ad has expired.
    /// </summary>
    protected abstract bool IsOpenAdFromNetworkReady();

    protected virtual void LoadNetworkOpenAd()
    {
        _slot.MarkLoading();
        // A first estimate from the start of the load; MarkLoaded sets it again from the moment
        // the ad arrives.
        AdData.ExpiredTime = WallClock.Now + s_validFor;
        Log.Info($"Start Load Open Ad {AdData.PlacementID}");
        AdData.AdID = ResolveAdID(AdData, AdUnitPlacementID);
    }

    protected virtual void ShowNetworkOpenAd()
    {
        // Set before the network confirms the display, so a second request during the opening
        // counts as one made while showing.
        _slot.Status = AdStatus.Showed;
        Log.Info($"Start Show Open Ad {AdData.PlacementID}");
        AdData.DisplayTime = WallClock.Now;
        OnOpenAdDisplayBeginEvent.InvokeEach(AdData);
    }

    protected void OnOpenAdLoaded() => Post(() =>
    {
        // Listeners run before MarkLoaded, so they still see the count of failed tries that it
        // sets to zero.
        OnOpenAdLoadedEvent.InvokeEach(AdData);
        _slot.MarkLoaded(s_validFor);
        Log.Info($"Open Ad Loaded {AdData.PlacementID} Successed_Load_Time_{AdData.LoadTime}");
    });

    protected void OnOpenAdLoadedFailed() => Post(() =>
    {
        OnOpenAdLoadedFailedEvent.InvokeEach(AdData);
        if (_slot.MarkFailed(Ads.OpenAdSetting) is { } delay)
        {
            CallAfter(delay, LoadNetworkOpenAd);
            Log.Warning($"Open Ad Loaded {AdData.PlacementID} Failed. Retry after{delay:F1}Second");
        }
        else
        {
            Log.Warning($"Open Ad Loaded {AdData.PlacementID} Failed. Top Loading Ads");
        }
    });

    protected void OnAdClicked() => Post(() => OnOpenAdClickedEvent.InvokeEach(AdData));

    protected void OnAdOpened() => RaiseOpened(AdData, OnOpenAdDisplayedEvent);

    protected void OnAdOpenedFail() => Post(() => EndShow(OnOpenAdFailedToDisplayEvent));

    protected void OnAdClosed() => Post(() => EndShow(OnOpenAdClosedEvent));

    protected void OnAdPaid() => RaisePaid(AdData, OnOpenAdPaidEvent, OnOpenAdPaidRealTimeEvent);

    static bool IsResumeAdAllowed() =>
        Ads.IsInitialized
        && !Ads.IsShowingInterstitial()
        && !Ads.IsShowingRewarded()
        && Ads.CanShowAdWithPlacementID(Ads.OpenAdSetting.PlacementIdSplashResume)
        && Ads.OpenAdSetting.ShowAdResume;

    static bool UseUpIgnoredResume()
    {
        // With a count of 2, two resumes are swallowed, leaving 1 and then 0, and the third goes
        // on to the ad.
        if (Ads.OpenAdSetting.IgnoreShowAdResumeCount <= 0)
            return false;

        Ads.OpenAdSetting.IgnoreShowAdResumeCount--;
        Log.Info($"Ignore_Open_Ad/ Block Left: {Ads.OpenAdSetting.IgnoreShowAdResumeCount}");
        return true;
    }

    void ShowResumeAd()
    {
        string placement = Ads.OpenAdSetting.PlacementIdSplashResume ?? NoResumePlacementID;
        // Read once, so that the overlay is switched on only when the callback that switches it
        // off is passed too.
        bool ready = IsOpenAdReadyToShow();
        if (ready)
            Ads.ToggleLoading(true);
        ShowOpenAd(placement, ready ? () => Ads.ToggleLoading(false) : null);
    }

    void HideBannerUntilClosed()
    {
        if (!Ads.IsBannerOn())
            return;

        Ads.HideBanner();
        _slot.OnAdClosedCallback += () => Ads.ShowBanner();
    }

    void CallBack()
    {
        var callback = _slot.OnAdClosedCallback;
        // Cleared before the call, so a callback that asks for another ad can add its own without
        // losing it or running twice.
        _slot.OnAdClosedCallback = null;
        callback.InvokeEach();
    }

    void EndShow(Action<AdData>? ended)
    {
        ended.InvokeEach(AdData);
        var callback = _slot.OnAdClosedCallback;
        // The new slot is in place before the callbacks run, so one that asks for an ad is not
        // taken for a request during a show. The reload comes last and stops at the status check
        // if a callback has already started one.
        _slot = new() { AdData = { PlacementID = DefaultPlacementID } };
        callback.InvokeEach();
        if (Ads.OpenAdSetting.ReloadAfterShow)
            LoadOpenAd(DefaultPlacementID);
    }

    sealed class OpenAdData() : AdSlot(AdFormat.OpenAd)
    {
        /// <summary>The callbacks of all the requests that wait for this ad.</summary>
        public Action? OnAdClosedCallback { get; set; }
    }
}

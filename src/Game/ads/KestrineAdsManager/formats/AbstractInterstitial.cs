/*
 * Runs an interstitial from load to hand-back. ShowInterstitial stores the caller's callback in
 * _slot and starts CoWaitAndShow, which loads if necessary, waits and calls
 * ShowNetworkInterstitial. The subclass reports the end through OnAdClosed or OnAdOpenedFail, and
 * EndShow hands back, resets the slot and may load the next ad. Endings go through
 * TriggerOnAdClosedEvent, including the timer that steps in when the network stays silent. State
 * changes are posted to the main thread, because reports may come from another one.
 */
using static KestrineGames.KestrineAdsManager.API.KestrineAdsManagerCallbacks.Interstitial;

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>
/// The interstitial: one ad at a time, kept apart by a cool-down. Every show request is handed back to its caller exactly once,
/// whether it is refused, finds no ad, fails or is watched.
/// </summary>
public abstract class AbstractInterstitial : AbstractAdFormat
{
    public const string DefaultPlacementID = "300";

    /// <summary>
    /// The starting value of the cool-down clock, so the first interstitial is not held back by any
    /// interval up to 999 seconds.
    /// </summary>
    const float LongAgo = 999;
    const float CloseFallbackSeconds = 3;
    const float ShortLoadWait = 0.5f;
    const float LoadPollStep = 0.05f;

    static readonly TimeSpan s_validFor = TimeSpan.FromHours(1);

    InterstitialAdData _slot = new();
    /// <summary>
    /// Counts up: the seconds since the clock was last reset, not the seconds left.
    /// </summary>
    float _interShownTimeCD = LongAgo;
    /// <summary>
    /// True from an accepted request until its hand-back, so it also covers the loading time before
    /// the ad appears.
    /// </summary>
    bool _isShowingInter;
    Routine? _closeFallback;

    protected AdData AdData => _slot.AdData;

    public bool IsShowingInter() => _isShowingInter;

    public void PreloadInterstitial()
    {
        // Resetting the slot under a request would lose its callback, and that request loads an ad anyway.
        if (_isShowingInter)
            return;

        ResetSlot();
        LoadInterstitial(null);
    }

    public void LoadInterstitial(string? placementID)
    {
        string placement = string.IsNullOrEmpty(placementID) ? DefaultPlacementID : placementID;
        Log.Info($"Request_Load_Interstitial_{placement}");
        // Done even when nothing will be loaded, so that an ad already in the slot is assigned to
        // the placement asked for last.
        _slot.Retarget(placement, ResolveAdID(AdData, placement));
        if (_slot.ForgetExpired(IsInterstitialFromNetworkReady()))
            Log.Info($"InterstitialAd_{placement}_Expired_Load_Again");

        // Keeps to one load at a time: a slot that is loading, loaded or showing is left alone.
        if (_slot.Status != AdStatus.NotLoaded)
        {
            Log.Info($"InterstitialAd_{placement}_Is_Already_In_Load_Process");
        }
        else if (Ads.CanConnectToInternet())
        {
            LoadNetworkInterstitial();
        }
        else
        {
            // Being offline is treated as a failed load, so listeners hear of it and the usual
            // retry applies. The reason must be in place before they are told.
            AdData.ErrorReason = OfflineReason;
            OnAdLoadedFail();
        }
    }

    /// <summary>May be called on any thread. The overlay shows for at least <paramref name="minLoadingTime"/> before the ad.</summary>
    public void ShowInterstitial(string? placementID, Action? onAdClosed, float minLoadingTime) => Post(() =>
    {
        Log.Info($"Request_Show_Interstitial_{placementID}");
        // With an interval of 30 seconds, a request 12 seconds after the last reset is refused,
        // and one at 30 passes.
        if (_isShowingInter || !HasEnoughTimePassedSinceLastInter())
        {
            Log.Info($"Inter_Is_Canceled. Reason: IsShowingInter: {_isShowingInter}"
                + $"/TimeBWInter: {_interShownTimeCD}/{AdsRemoteConfigManager.TIME_BETWEEN_INTER_SEC}");
            // Invokes the new caller's callback directly and leaves the slot alone, since that may
            // hold the callback of the show in progress.
            onAdClosed.InvokeEach();
            return;
        }

        _isShowingInter = true;
        AdData.PlacementID = placementID;
        _slot.OnAdClosedCallBack = onAdClosed;
        // Happens when the fallback timer has handed back but the network has not reported the end
        // of its ad. The slot can't be shown again, so the new caller is released at once.
        if (_slot.Status == AdStatus.Showed)
        {
            TriggerOnAdClosedEvent();
            return;
        }

        StartRoutine(CoWaitAndShow(placementID, minLoadingTime));
        OnInterstitialRequested.InvokeEach();
    });

    public bool IsInterstitialReadyToShow(string? placementID = null)
    {
        // The placement matters only while no ID is set. After that the answer is about the ad in
        // the slot, whatever placement is passed.
        if (string.IsNullOrEmpty(AdData.AdID))
            AdData.AdID = NetworkFactory.GetNetWorkAdID(placementID) ?? NetworkFactory.GetInterstitialID();
        return IsInterstitialFromNetworkReady();
    }

    public bool HasEnoughTimePassedSinceLastInter()
    {
        Log.Info($"Check Time Between Inter{_interShownTimeCD:F0}/{AdsRemoteConfigManager.TIME_BETWEEN_INTER_SEC}");
        return _interShownTimeCD >= AdsRemoteConfigManager.TIME_BETWEEN_INTER_SEC;
    }

    public void ResetTimeBetweenInterCountDown()
    {
        Log.Info("Reset Time Between Inter");
        _interShownTimeCD = 0;
    }

    /// <summary>
    /// Adds real time, so the cool-down does not depend on the speed of game time.
    /// </summary>
    protected override void Update() => _interShownTimeCD += Time.RealDeltaTime;

    protected abstract bool IsInterstitialFromNetworkReady();

    protected virtual void LoadNetworkInterstitial()
    {
        _slot.MarkLoading();
        // A retry comes straight here without LoadInterstitial, so the ID is resolved again for
        // the raised attempt count.
        AdData.AdID = ResolveAdID(AdData, AdData.PlacementID);
        Log.Info($"Start Load Inter with ID: {AdData.AdID}");
    }

    protected virtual void ShowNetworkInterstitial()
    {
        // The clock restarts when the ad appears and again when it ends, so the interval is in
        // effect measured from the end.
        _interShownTimeCD = 0;
        _slot.Status = AdStatus.Showed;
        TryAutoTriggerOnAdClosed();
        AdData.DisplayTime = WallClock.Now;
        OnInterstitialDisplayBeginEvent.InvokeEach(AdData);
    }

    protected void OnAdLoadedSuccessed() => Post(() =>
    {
        OnInterstitialLoadedEvent.InvokeEach(AdData);
        _slot.MarkLoaded(s_validFor);
        Log.Info($"Interstitial_Ad_Loaded_{AdData.PlacementID}_Successed_Load_Time_{AdData.LoadTime}");
    });

    protected void OnAdLoadedFail() => Post(() =>
    {
        OnInterstitialLoadedFailedEvent.InvokeEach(AdData);
        // A null delay means that no retry is due. Otherwise it is the wait before the same slot
        // is loaded again.
        if (_slot.MarkFailed(Ads.InterstitialSetting) is not { } delay)
            return;

        CallAfter(delay, LoadNetworkInterstitial);
        LogDetail($"InterstitialAD_{AdData.PlacementID}_Loaded_ Failed. Retry_after_{delay:F1}_Second");
    });

    protected void OnAdClicked() => Post(() =>
    {
        LogDetail($"On_Interstitial_Ad_Clicked{AdData.PlacementID}");
        OnInterstitialClickedEvent.InvokeEach(AdData);
    });

    protected void OnAdOpenedSuccessed() => RaiseOpened(AdData, OnInterstitialDisplayedEvent);

    protected void OnAdOpenedFail() => Post(() =>
    {
        OnInterstitialFailedToDisplayEvent.InvokeEach(AdData);
        // An ad that failed to open is replaced whatever ReloadAfterShow says. Only a normal close
        // follows that setting.
        EndShow(reload: true);
    });

    protected void OnAdClosed() => Post(() =>
    {
        OnInterstitialClosedEvent.InvokeEach(AdData);
        EndShow(Ads.InterstitialSetting.ReloadAfterShow);
    });

    /// <summary>
    /// One event is posted to the main thread and the other is raised at once on the reporting
    /// thread, so its listeners must cope with any thread.
    /// </summary>
    protected void OnAdPaid() => RaisePaid(AdData, OnInterstitialPaidEvent, OnInterstitialPaidRealTimeEvent);

    IEnumerator<Wait> CoWaitAndShow(string? placementID, float minLoadingTime)
    {
        // Fixed before the load, so loading counts towards the minimum. With 0.5 seconds, a load
        // of 0.3 leaves 0.2 to wait, and one of 2 leaves nothing.
        float earliest = Time.RealElapsed + minLoadingTime;
        // Offline and without an ad the request is about to fail, so the overlay is not put up for
        // it.
        if (Ads.CanConnectToInternet() || IsInterstitialReadyToShow())
            Ads.ToggleLoading(true);
        if (!IsInterstitialReadyToShow())
            yield return Wait.For(CoWaitForLoad(placementID));

        if (!IsInterstitialReadyToShow())
        {
            TriggerOnAdClosedEvent();
            yield break;
        }

        yield return Wait.For(CoWaitUntilRealTime(earliest));
        ShowNetworkInterstitial();
    }

    IEnumerator<Wait> CoWaitForLoad(string? placementID)
    {
        LoadInterstitial(placementID);
        // The load has already reported its failure, so waiting would only delay the hand-back.
        if (!Ads.CanConnectToInternet())
            yield break;

        // The short wait gives a nearly finished load its chance: 0.5 seconds at steps of 0.05
        // make about ten checks.
        float waitTime = Ads.InterstitialSetting.WaitForLoadingAdIfNotReady ? AdsRemoteConfigManager.AD_LOAD_TIME_OUT : ShortLoadWait;
        Log.Info($"Interstitial_is_not_Ready, Wait Loading For {waitTime}Seconds");
        yield return Poll.Until(() => IsInterstitialReadyToShow(), waitTime, LoadPollStep);
    }

    /// <summary>Makes sure that the game goes on even if the network never reports the end of its ad.</summary>
    void TryAutoTriggerOnAdClosed()
    {
        // A timer left from an earlier show would otherwise end this one too soon.
        RemoveAutoTriggerOnAdClosed();
        _closeFallback = CallAfter(CloseFallbackSeconds, () => TriggerOnAdClosedEvent(), realTime: true);
    }

    void RemoveAutoTriggerOnAdClosed() => _closeFallback?.Stop();

    void EndShow(bool reload)
    {
        RemoveAutoTriggerOnAdClosed();
        ResetTimeBetweenInterCountDown();
        // The slot is reset only after the hand-back, because it holds the callback, and an
        // earlier reset would lose it. The reload comes last and so fills the new slot.
        TriggerOnAdClosedEvent(() =>
        {
            ResetSlot();
            if (reload)
                LoadInterstitial(null);
        });
    }

    /// <summary>Hands control back to the caller, unless that has happened already.</summary>
    void TriggerOnAdClosedEvent(Action? onCompleted = null) => Post(() =>
    {
        // After the fallback has handed back, the overlay may be another ad's.
        if (_isShowingInter)
            Ads.ToggleLoading(false);
        _isShowingInter = false;

        // Taken out and cleared before it runs, so when the timer and the network both report an
        // end, the second finds no callback.
        var callback = _slot.OnAdClosedCallBack;
        _slot.OnAdClosedCallBack = null;
        callback.InvokeEach();
        // Also runs after a show that found no ad, so that attempt starts the cool-down too.
        ResetTimeBetweenInterCountDown();
        onCompleted?.Invoke();
    });

    /// <summary>
    /// Drops the status, ad ID and callback together. The nested initialiser sets the placement on
    /// the slot's own AdData and does not replace that object.
    /// </summary>
    void ResetSlot() => _slot = new() { AdData = { PlacementID = DefaultPlacementID } };

    sealed class InterstitialAdData() : AdSlot(AdFormat.Interstitial)
    {
        public Action? OnAdClosedCallBack { get; set; }
    }
}

/*
 * Keeps several rewarded ads loaded for each ad unit and carries a show request from the wait for
 * an ad to the answer. PreloadRewardedAds builds the slots on its first run and loads the empty
 * ones; ShowRewarded starts CoShow, which picks a ready slot and passes it to ShowNetworkAd. A
 * network subclass does the real loading and showing and reports back through the protected On
 * methods. A close or a failed display leads to HandBack, which answers the caller, clears the
 * slot and loads it again.
 */
using static KestrineGames.KestrineAdsManager.API.KestrineAdsManagerCallbacks.Rewarded;

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>
/// The rewarded ad: it keeps slots loaded for each ad unit, and answers every show request exactly once, with true only when the
/// reward was earned.
/// </summary>
public abstract class AbstractRewarded : AbstractAdFormat
{
    public const string DefaultPlacementID = "200";

    /// <summary>A network may report the reward this long after the close.</summary>
    const float LateRewardSeconds = 0.5f;
    /// <summary>
    /// Half a second in steps of 0.05 gives about ten looks for a late reward.
    /// </summary>
    const float RewardPollStep = 0.05f;

    static readonly TimeSpan s_validFor = TimeSpan.FromHours(1);

    /// <summary>
    /// Keyed by ad unit ID. It holds the same slot objects as RewardedAds: this one serves to find
    /// an ad for a request, the list to load them all.
    /// </summary>
    readonly Dictionary<string, List<RewardedAdData>> _rewardedAdsDictionary = [];
    bool _isSetuped;
    /// <summary>
    /// True from the accepted request until its answer, which includes the wait for a load and not
    /// just the time on screen.
    /// </summary>
    bool _isShowingRewarded;
    /// <summary>
    /// True while CoLoadAll waits for the slots to be loaded; further preload requests do nothing
    /// in that time.
    /// </summary>
    bool _isLoadingAds;

    protected List<RewardedAdData> RewardedAds { get; } = [];

    public bool IsShowingRewarded() => _isShowingRewarded;

    public bool IsRewardedReadyToShow(string? placementID) => GetReadyRewardedAdData(placementID) is not null;

    public void PreloadRewardedAds()
    {
        if (_isLoadingAds)
            return;

        if (!_isSetuped)
            SetUpRewardedCaches();
        StartRoutine(CoLoadAll());
    }

    public void LoadReward(string? placementID)
    {
        Log.Info($"Is Currenty Loading Reward ad_{placementID}:{_isLoadingAds}");
        PreloadRewardedAds();
    }

    /// <summary>May be called on any thread. The overlay shows for at least <paramref name="minLoadingTime"/> before the ad.</summary>
    public void ShowRewarded(string? placementID, Action<bool>? rewardCallback, float minLoadingTime) => Post(() =>
    {
        Log.Info($"Request_Show_Reward_{placementID}");
        // A second request is turned down at once instead of queued, so a slot never serves two
        // requests together.
        if (_isShowingRewarded)
        {
            rewardCallback.InvokeEach(false);
            return;
        }

        _isShowingRewarded = true;
        StartRoutine(CoShow(placementID, rewardCallback, minLoadingTime));
        OnRewardedAdRequested.InvokeEach();
    });

    /// <summary>
    /// Called once, after RewardedAds has been filled, so an implementation can go through the
    /// slots there.
    /// </summary>
    protected abstract void SetUpNetworkRewardAds();

    protected abstract bool IsRewardedReadyToShow(RewardedAdData slot);

    protected virtual void LoadNetworkAd(RewardedAdData slot)
    {
        Log.Info($"Request_Load_RewardedAd_{slot.AdData.PlacementID}");
        slot.MarkLoading();
        // The number of failed tries picks the waterfall ID, so a retry may ask for another unit;
        // without a valid one the slot keeps its ID. The slot stays under its first unit in
        // _rewardedAdsDictionary either way, and is still found by that.
        if (AdsConfigWraper.IsUsingWaterfall()
            && AdsConfigWraper.GetWaterfallID(AdFormat.Rewarded, slot.LoadRetryAttempts) is var id
            && AdsConfigWraper.IsIDValid(id))
        {
            slot.AdData.AdID = id;
        }
    }

    protected virtual void ShowNetworkAd(RewardedAdData slot)
    {
        Log.Info($"Show_RewardedAd_{slot.AdData.PlacementID}");

        // A reward that came too late for the last ad must not pay for this one.
        slot.CanClaimReward = false;
        slot.AdData.DisplayTime = WallClock.Now;
        OnRewardedDisplayBeginEvent.InvokeEach(slot.AdData);
    }

    protected static void OnAdLoadedSuccessed(RewardedAdData slot) => Post(() =>
    {
        OnRewardedLoadedEvent.InvokeEach(slot.AdData);
        slot.MarkLoaded(s_validFor);
        Log.Info($"Rewarded_Ad_Loaded_{slot.AdData.PlacementID}_Successed_In: {slot.AdData.LoadTime}");
    });

    protected void OnAdLoadedFail(RewardedAdData slot) => Post(() =>
    {
        OnRewardedLoadedFailedEvent.InvokeEach(slot.AdData);
        // The delay is null when the settings turn retries off. Otherwise this slot alone is tried
        // again, without a new pass over the others.
        if (slot.MarkFailed(Ads.RewardedSetting) is { } delay)
        {
            CallAfter(delay, () => LoadNetworkAd(slot), realTime: true);
            LogDetail($"RewardAd{slot.AdData.PlacementID}_Loaded_ Failed. Retry_after_{delay:F1}_Second");
        }
        else
        {
            LogDetail($"RewardAd{slot.AdData.PlacementID}_Loaded_ Failed. Stop retrying.");
        }
    });

    protected static void OnAdClicked(RewardedAdData slot) => Post(() => OnRewardedClickedEvent.InvokeEach(slot.AdData));

    protected static void OnAdOpenedSuccessed(RewardedAdData slot) => RaiseOpened(slot.AdData, OnRewardedDisplayedEvent);

    protected void OnAdOpenedFail(RewardedAdData slot) => Post(() =>
    {
        OnRewardedFailedToDisplayEvent.InvokeEach(slot.AdData);
        // Goes straight to the answer without the wait for a late reward, since no ad was shown
        // that could earn one.
        HandBack(slot);
    });

    protected void OnAdClosed(RewardedAdData slot) => Post(slot.Closing ?? ClosingOf(slot));

    // Apart, since a lambda's captures are made as the method that holds it begins.
    Action ClosingOf(RewardedAdData slot) => slot.Closing = () => Close(slot);

    void Close(RewardedAdData slot)
    {
        // Listeners hear of the close before it is settled whether the reward was earned;
        // OnRewardedCompleteEvent tells them that later.
        OnRewardedClosedEvent.InvokeEach(slot.AdData);
        StartRoutine(CoHandBackAfterReward(slot));
    }

    protected static void OnAdPaid(RewardedAdData slot) => RaisePaid(slot.AdData, OnRewardedPaidEvent, OnRewardedPaidRealTimeEvent);

    void SetUpRewardedCaches()
    {
        _isSetuped = true;
        // Distinct keeps a repeated unit from getting a second list that would replace its first
        // in the dictionary. Two units with RewardedCacheAds at 2 make four slots, with placements
        // 0 and 1 under each unit.
        foreach (string id in NetworkFactory.GetRewardedAdIDs().Distinct())
        {
            List<RewardedAdData> slots = [];
            for (int index = 0; index < Ads.RewardedSetting.RewardedCacheAds; index++)
            {
                var slot = new RewardedAdData { AdData = { PlacementID = $"{index}", AdID = id } };

                // Made with the slot, since an ad closes in its last frame on the screen.
                ClosingOf(slot);
                slots.Add(slot);
            }
            _rewardedAdsDictionary[id] = slots;
            RewardedAds.AddRange(slots);
        }
        SetUpNetworkRewardAds();
    }

    IEnumerator<Wait> CoLoadAll()
    {
        _isLoadingAds = true;
        foreach (var slot in RewardedAds)
        {
            // Takes empty slots and those whose loaded ad is no longer ready, as after expiry. A
            // slot that is already loading is left alone.
            if (slot.Status == AdStatus.NotLoaded || (slot.Status == AdStatus.Loaded && !IsRewardedReadyToShow(slot)))
                LoadNetworkAd(slot);
        }

        // One slot that keeps failing holds this wait open, and its own retry is what moves it on.
        // With no slots at all the condition is true at once.
        yield return Wait.Until(() => RewardedAds.TrueForAll(slot => slot.Status == AdStatus.Loaded));
        _isLoadingAds = false;
    }

    /// <summary>
    /// Falls back to the first rewarded unit when the placement has no valid ID. Gives null when
    /// there is no unit, no slot list yet, or no slot that the network calls ready.
    /// </summary>
    RewardedAdData? GetReadyRewardedAdData(string? placementID)
    {
        string? id = NetworkFactory.GetNetWorkAdID(placementID);
        if (!AdsConfigWraper.IsIDValid(id))
            id = NetworkFactory.GetRewardedAdIDs().FirstOrDefault();
        return id is null ? null : _rewardedAdsDictionary.GetValueOrDefault(id)?.Find(IsRewardedReadyToShow);
    }

    IEnumerator<Wait> CoShow(string? placementID, Action<bool>? rewardCallback, float minLoadingTime)
    {
        // Counted from the request, so time spent waiting for a load is part of the minimum: with
        // 2 seconds asked and 1.5 spent loading, 0.5 remain.
        float earliest = Time.RealElapsed + minLoadingTime;
        // Added behind the caller's callback, so the overlay goes away with each answer from here
        // on, even when the caller passed no callback.
        rewardCallback += _ => Ads.ToggleLoading(false);
        if (!IsRewardedReadyToShow(placementID))
            yield return Wait.For(CoWaitForLoad(placementID));

        // Looked up again, because the wait also ends on a timeout or without a connection.
        if (GetReadyRewardedAdData(placementID) is not { } slot)
        {
            LoadReward(placementID);
            // Lowered before the callback, so a caller may ask again from inside it.
            _isShowingRewarded = false;
            rewardCallback.InvokeEach(false);
            Log.Warning($"Show rewarded ad {placementID} fails after timeout. No ad loaded yet.");
            yield break;
        }

        Log.Info("Loaded Reward Ad Found, Show Reward Ad");
        Ads.ToggleLoading(true);
        slot.OnRewardedAdFinishedCallback += rewardCallback;
        slot.AdData.PlacementID = placementID;
        yield return Wait.For(CoWaitUntilRealTime(earliest));
        ShowNetworkAd(slot);
    }

    IEnumerator<Wait> CoWaitForLoad(string? placementID)
    {
        Log.Warning("No Reward Ad Found, Try Load new reward ad");
        // Leaving at once lets CoShow answer false without sitting out the timeout.
        if (!Ads.CanConnectToInternet())
            yield break;

        Ads.ToggleLoading(true);
        LoadReward(placementID);
        yield return Poll.Until(() => IsRewardedReadyToShow(placementID), AdsRemoteConfigManager.AD_LOAD_TIME_OUT);
    }

    IEnumerator<Wait> CoHandBackAfterReward(RewardedAdData slot)
    {
        // Ends as soon as the reward is reported, so the full delay is spent only when none comes.
        yield return Poll.Until(() => slot.CanClaimReward, LateRewardSeconds, RewardPollStep);
        HandBack(slot);
    }

    void HandBack(RewardedAdData slot)
    {
        // Read first, since ResetRewadedData clears the flag further down.
        bool earned = slot.CanClaimReward;
        _isShowingRewarded = false;
        slot.OnRewardedAdFinishedCallback.InvokeEach(earned);
        if (earned)
        {
            OnRewardedCompleteEvent.InvokeEach(slot.AdData);
            Ads.ResetTimeBetweenInterTimeCountDown();
        }

        // Loaded here, because a load of all slots that is still waiting for another would pass this one over.
        ResetRewadedData(slot);
        LoadNetworkAd(slot);
        // Refreshes the other slots; this one is already loading and is passed over.
        LoadReward(slot.AdData.PlacementID);
    }

    static void ResetRewadedData(RewardedAdData slot)
    {
        slot.CanClaimReward = false;
        slot.Status = AdStatus.NotLoaded;
        slot.LoadRetryAttempts = 0;
        // Dropped so that the next show of this slot does not answer an old request again. The ad
        // ID, the placement and Closing stay.
        slot.OnRewardedAdFinishedCallback = null;
    }

    /// <summary>One slot of the cache. Its placement is its index until a request takes it.</summary>
    protected sealed class RewardedAdData() : AdSlot(AdFormat.Rewarded)
    {
        public Action<bool>? OnRewardedAdFinishedCallback { get; set; }

        /// <summary>What is posted to the frame once its ad has closed.</summary>
        public Action? Closing { get; set; }

        public bool CanClaimReward
        {
            get => AdData.CanClaimReward;
            set => AdData.CanClaimReward = value;
        }
    }
}

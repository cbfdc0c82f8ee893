/*
 * Decides for each banner request whether to show the banner it has, load another or leave things
 * as they are. ShowBanner compares the request with BannerAdData, which holds the last one, and
 * LoadNetworkBanner starts a load when they differ. The network's subclass then calls
 * OnBannerAdLoaded or OnBannerAdLoadedFail. _isBannerOpened links the two ends: requests set it,
 * and the loaded handler reads it to show or hide the result.
 */
using static KestrineGames.KestrineAdsManager.API.KestrineAdsManagerCallbacks.Banner;

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The banner: it keeps the loaded one for as long as requests ask for the same, and remembers whether it is wanted.</summary>
public abstract class AbstractBanner : AbstractAdFormat
{
    public const string DefaultPlacementID = "100";

    /// <summary>Every banner takes the ad unit of this placement, whichever it was asked for.</summary>
    const string AdUnitPlacementID = "101";

    /// <summary>
    /// Whether the game wants a banner, not whether one is visible: it is already true while the
    /// first load is running.
    /// </summary>
    bool _isBannerOpened;

    protected BannerData BannerAdData { get; } = new();
    protected AdData AdData => BannerAdData.AdData;

    public bool IsBannerOn() => _isBannerOpened;

    public void ShowBanner(string? placementID, bool isCollapsible, BannerSize size, BannerPosition position)
    {
        _isBannerOpened = true;
        // A request without a placement reuses whatever has an ad unit, skipping the comparison
        // and the OnBannerRequested event.
        if (string.IsNullOrEmpty(placementID) && !string.IsNullOrEmpty(AdData.AdID))
        {
            ShowNetworkBanner();
            return;
        }

        if (!CheckIfCanShowBanner(placementID, isCollapsible, size, position))
        {
            // Recorded before the load starts, because the next request is compared with these
            // values even if the load is still running.
            AdData.PlacementID = placementID;
            (BannerAdData.IsCollapsible, BannerAdData.BannerSize, BannerAdData.BannerPosition) = (isCollapsible, size, position);
            LoadNetworkBanner();
            Log.Info("Load new Banner");
        }
        else if (BannerAdData.BannerStatus != AdStatus.Showed)
        {
            ShowNetworkBanner();
            Log.Info("Show Existing Banner");
        }
        OnBannerRequested.InvokeEach();
    }

    public void HideBanner()
    {
        // Also covers a load under way: when it ends, OnBannerAdLoaded finds the flag down and
        // hides the banner.
        _isBannerOpened = false;
        if (!string.IsNullOrEmpty(AdData.AdID))
            HideNetworkBanner();
    }

    /// <summary>Lets the banner go, so that the next request loads a new one.</summary>
    public void DestroyBanner()
    {
        _isBannerOpened = false;
        DestroyNetworkBanner();
        // Without an ID, a request that names no placement can't take the short way in ShowBanner,
        // and HideBanner has nothing to hide.
        AdData.AdID = null;
    }

    public abstract void ToggleAutoRefreshBanner(bool isOn);

    public abstract void ManualRefreshBanner();

    /// <summary>
    /// The subclass's own word on whether its banner is usable. It is asked last, after the other
    /// comparisons have passed.
    /// </summary>
    protected abstract bool CanShowBanner();

    protected virtual void LoadNetworkBanner()
    {
        // Set when the load starts, so that an equal request arriving meanwhile does not show or
        // load a second time.
        BannerAdData.BannerStatus = AdStatus.Showed;
        AdData.LoadTime = 0;
        AdData.RequestTime = WallClock.Now;
        // Resolved anew for each load, since with the waterfall the ID depends on
        // LoadRetryAttempts, which a failure has raised.
        AdData.AdID = ResolveAdID(AdData, AdUnitPlacementID);
    }

    protected virtual void ShowNetworkBanner()
    {
        Log.Info("Show Network Banner");
        BannerAdData.BannerStatus = AdStatus.Showed;
        Ads.ToggleBannerBackGround(true, BannerAdData.BannerSizeInPixels, BannerAdData.BannerPosition);
        AdData.DisplayTime = WallClock.Now;
    }

    /// <summary>
    /// Keeps the status at Loaded, so an equal request can bring the banner back without a load.
    /// </summary>
    protected virtual void HideNetworkBanner() => TakeDown(AdStatus.Loaded);

    protected virtual void DestroyNetworkBanner() => TakeDown(AdStatus.NotLoaded);

    protected void OnBannerAdLoaded()
    {
        AdData.LoadRetryAttempts = 0;
        if (_isBannerOpened)
            ShowNetworkBanner();
        else
            HideNetworkBanner();

        // Only the first load after a request is timed. If it took 800 ms, a later refresh finds
        // 800 here and leaves it, where it would otherwise measure the time since the old request.
        if (AdData.LoadTime == 0)
            AdData.LoadTime = AdData.MillisecondsSinceRequest;
        Log.Info($"Banner_{AdData.PlacementID}_Loaded_Successed_In_{AdData.LoadTime}");
        OnBannerLoadedEvent.InvokeEach(AdData);
    }

    protected void OnBannerAdLoadedFail() => Post(() =>
    {
        TakeDown(AdStatus.NotLoaded);
        if (Ads.BannerSetting.ReloadIfLoadedFail)
        {
            // Raised before use, so the first failure asks for the delay of attempt 1. A
            // successful load sets the count back to 0.
            float delay = AdsConfigWraper.GetReloadTimeInterval(++AdData.LoadRetryAttempts, AdFormat.Banner);
            CallAfter(delay, LoadNetworkBanner);
            Log.Warning($"Banner Ad Loaded {AdData.PlacementID} Failed. Retry after{delay:F1}Second");
        }
        OnBannerLoadedFailedEvent.InvokeEach(AdData);
    });

    protected void OnAdPaid() => OnBannerPaidEvent.InvokeEach(AdData);

    protected void OnAdClicked()
    {
        // Gives listeners a placement for a banner that was requested without one. The default
        // stays in AdData afterwards.
        if (string.IsNullOrEmpty(AdData.PlacementID))
            AdData.PlacementID = DefaultPlacementID;
        OnBannerClickedEvent.InvokeEach(AdData);
    }

    protected void OnAdOpened() => OnBannerDisplayedEvent.InvokeEach(AdData);

    protected void OnAdFailedToOpen() => OnBannerFailedToDisplayEvent.InvokeEach(AdData);

    protected void OnAdClosed() => OnBannerClosedEvent.InvokeEach(AdData);

    /// <summary>
    /// Hiding, destroying and failing all end here, which keeps the status and the background in
    /// step.
    /// </summary>
    void TakeDown(AdStatus status)
    {
        BannerAdData.BannerStatus = status;
        Ads.ToggleBannerBackGround(false, Vector2.Zero, BannerPosition.Bottom);
    }

    /// <summary>
    /// Stops at the first mismatch, so the log names one reason per request. With the waterfall on,
    /// the ID is not compared, because it was picked by attempt and not by placement.
    /// </summary>
    bool CheckIfCanShowBanner(string? placementID, bool isCollapsible, BannerSize size, BannerPosition position) =>
        IsSame("Collapsible", isCollapsible == BannerAdData.IsCollapsible)
        && IsSame("Size", size == BannerAdData.BannerSize)
        && IsSame("Position", position == BannerAdData.BannerPosition)
        && IsSame("Check ID", AdsConfigWraper.IsUsingWaterfall() || AdData.AdID == NetworkFactory.GetNetWorkAdID(placementID))
        && IsSame("CanShow", CanShowBanner());

    static bool IsSame(string what, bool isSame)
    {
        if (!isSame)
            Log.Info($"Same Banner {what} : Failed");
        return isSame;
    }

    /// <summary>The banner that was asked for last.</summary>
    protected sealed class BannerData
    {
        public AdData AdData { get; } = new() { AdFormat = AdFormat.Banner };
        public BannerSize BannerSize { get; set; }
        /// <summary>
        /// This class only reads the size, to fit the background, so the network's subclass has to
        /// supply it.
        /// </summary>
        public Vector2 BannerSizeInPixels { get; set; }
        public BannerPosition BannerPosition { get; set; }
        public bool IsCollapsible { get; set; }

        /// <summary>Showed: loading or on screen, so a request has nothing to do. Loaded: hidden. NotLoaded: nothing usable.</summary>
        public AdStatus BannerStatus { get; set; }
    }
}

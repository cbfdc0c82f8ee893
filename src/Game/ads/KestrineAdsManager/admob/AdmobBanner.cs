/*
 * Maps the banner life cycle of the base class onto one BannerView. Loading replaces the view,
 * hiding keeps it for a later show, and destroying clears the field, after which nothing can be
 * shown until the next load. The view's events are passed on to the base class's handlers and to
 * AdData.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The banner over the network's banner view.</summary>
public sealed class AdmobBanner : AbstractBanner
{
    BannerView? _bannerView;

    // Refreshing is left to the network.
    public override void ToggleAutoRefreshBanner(bool isOn) { }

    public override void ManualRefreshBanner() { }

    /// <summary>
    /// True as soon as a view exists, which is before its ad has finished loading.
    /// </summary>
    protected override bool CanShowBanner() => _bannerView is not null;

    protected override void LoadNetworkBanner()
    {
        base.LoadNetworkBanner();
        var (size, position) = (BannerAdData.BannerSize, BannerAdData.BannerPosition);
        // The previous view is destroyed first, so a repeated load does not leave two banners
        // behind.
        _bannerView?.Destroy();
        _bannerView = new(AdData.AdID, SizeOf(size), AnchorOf(position));
        // Handlers are attached before Load is called, so an event raised early is not missed.
        _bannerView.Loaded += OnLoaded;
        _bannerView.LoadFailed += error => AdData.Fail(error.Message, OnBannerAdLoadedFail);
        _bannerView.Paid += value => AdData.Pay(value, OnAdPaid);
        _bannerView.Clicked += OnAdClicked;
        _bannerView.Opened += OnAdOpened;
        _bannerView.Closed += OnAdClosed;
        if (BannerAdData.IsCollapsible && position is BannerPosition.Top or BannerPosition.Bottom)
            _bannerView.Extras["collapsible"] = position == BannerPosition.Top ? "top" : "bottom";

        // Comes last, once the handlers and the collapsible extra are in place.
        _bannerView.Load();
        Log.Info($"Load Banner: {AdData.PlacementID}/Size: {size}/Position: {position}");
    }

    protected override void ShowNetworkBanner()
    {
        // Measured at every show, since the window may have been resized.
        BannerAdData.BannerSizeInPixels = _bannerView?.SizeInPixels ?? Vector2.Zero;
        // Called after the size is stored, so the base class already finds the current measure in
        // BannerAdData.
        base.ShowNetworkBanner();
        _bannerView?.Show();
    }

    protected override void HideNetworkBanner()
    {
        base.HideNetworkBanner();
        _bannerView?.Hide();
    }

    protected override void DestroyNetworkBanner()
    {
        base.DestroyNetworkBanner();
        _bannerView?.Destroy();
        // Makes CanShowBanner false and turns later show and hide calls on the view into no-ops.
        _bannerView = null;
    }

    static Vector2 SizeOf(BannerSize size) => size switch
    {
        BannerSize.Banner => new(320, 50),
        BannerSize.Medium_Rectangle => new(300, 250),
        BannerSize.FullBanner => new(468, 60),
        BannerSize.LeaderBoard => new(728, 90),
        _ => BannerView.Adaptive,
    };

    /// <summary>
    /// Edge positions are resolved by the manager. If it gives null, the centre becomes (0.5, 0.5)
    /// and anything else falls to (1, 1).
    /// </summary>
    static Vector2 AnchorOf(BannerPosition position) =>
        KestrineAdsManager.EdgeAnchor(position) ?? (position == BannerPosition.Center ? new(0.5f) : Vector2.One);

    void OnLoaded()
    {
        Log.Info($"BANNER LOADED WITH WIDTH {_bannerView?.SizeInPixels.X}/HEIGHT: {_bannerView?.SizeInPixels.Y}");
        OnBannerAdLoaded();
    }
}

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>
/// Everything that the ad library tells the game. The real-time paid events come on the network's own thread; so do those of
/// the banner, except for its request and its failed load.
/// </summary>
public static class KestrineAdsManagerCallbacks
{
    /// <summary>The banner counts as displayed and closed when it opens a page over the game.</summary>
    public static class Banner
    {
        public static Action? OnBannerRequested;
        public static Action<AdData>? OnBannerLoadedEvent;
        public static Action<AdData>? OnBannerLoadedFailedEvent;
        public static Action<AdData>? OnBannerDisplayedEvent;
        public static Action<AdData>? OnBannerFailedToDisplayEvent;
        public static Action<AdData>? OnBannerClickedEvent;
        public static Action<AdData>? OnBannerPaidEvent;
        public static Action<AdData>? OnBannerClosedEvent;
    }

    /// <summary>The app-open ad.</summary>
    public static class OpenAd
    {
        public static Action? OnOpenAdRequested;
        public static Action<AdData>? OnOpenAdLoadedEvent;
        public static Action<AdData>? OnOpenAdLoadedFailedEvent;
        public static Action<AdData>? OnOpenAdDisplayedEvent;
        public static Action<AdData>? OnOpenAdFailedToDisplayEvent;
        public static Action<AdData>? OnOpenAdClickedEvent;
        public static Action<AdData>? OnOpenAdPaidEvent;
        public static Action<AdData>? OnOpenAdPaidRealTimeEvent;
        public static Action<AdData>? OnOpenAdClosedEvent;
        public static Action<AdData>? OnOpenAdDisplayBeginEvent;
    }

    /// <summary>The interstitial.</summary>
    public static class Interstitial
    {
        public static Action? OnInterstitialRequested;
        public static Action<AdData>? OnInterstitialLoadedEvent;
        public static Action<AdData>? OnInterstitialLoadedFailedEvent;
        public static Action<AdData>? OnInterstitialDisplayedEvent;
        public static Action<AdData>? OnInterstitialFailedToDisplayEvent;
        public static Action<AdData>? OnInterstitialClickedEvent;
        public static Action<AdData>? OnInterstitialPaidEvent;
        public static Action<AdData>? OnInterstitialPaidRealTimeEvent;
        public static Action<AdData>? OnInterstitialClosedEvent;
        public static Action<AdData>? OnInterstitialDisplayBeginEvent;
    }

    /// <summary>A rewarded ad is complete when its reward was earned.</summary>
    public static class Rewarded
    {
        public static Action? OnRewardedAdRequested;
        public static Action<AdData>? OnRewardedLoadedEvent;
        public static Action<AdData>? OnRewardedLoadedFailedEvent;
        public static Action<AdData>? OnRewardedDisplayedEvent;
        public static Action<AdData>? OnRewardedFailedToDisplayEvent;
        public static Action<AdData>? OnRewardedClickedEvent;
        public static Action<AdData>? OnRewardedPaidEvent;
        public static Action<AdData>? OnRewardedPaidRealTimeEvent;
        public static Action<AdData>? OnRewardedClosedEvent;
        public static Action<AdData>? OnRewardedCompleteEvent;
        public static Action<AdData>? OnRewardedDisplayBeginEvent;
    }

    /// <summary>The ads inside the game world.</summary>
    public static class Immersive
    {
        public static Action? OnImmersiveRequested;
        public static Action<AdData>? OnImmersiveLoadedEvent;
        public static Action<AdData>? OnImmersiveLoadedFailedEvent;
        public static Action<AdData>? OnImmersiveDisplayedEvent;
        public static Action<AdData>? OnImmersiveClickedEvent;
        public static Action<AdData>? OnImmersivePaidEvent;
        public static Action<AdData>? OnImmersiveClosedEvent;
    }

    /// <summary>The library itself.</summary>
    public static class Common
    {
        public static Action<bool>? OnToggleLoading;
        public static Action<bool>? OnManagerInitialized;
        public static Action<bool>? OnSetRemoveAd;
    }
}

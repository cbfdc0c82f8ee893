/*
 * Feeds the ad library's static callbacks into analytics. Initialize reads one setting, then
 * attaches the handlers format by format through the Track methods. Most handlers are shared
 * between formats: the library passes an AdData, and the handler picks fields from it and sends
 * them through FirebaseManager.LogEvent. Requests carry no AdData, so they are logged by name
 * alone. Payments go to a separate handler for each format. Both kinds of error end in LogError,
 * which shortens the reason first.
 */
using Hub = KestrineGames.KestrineAdsManager.API.KestrineAdsManagerCallbacks;
using Param = KestrineGames.KestrineAdsManager.Tracking.AdsTrackingParam;

namespace KestrineGames.KestrineAdsManager.Tracking;

using KestrineAdsManager = KestrineGames.KestrineAdsManager.API.KestrineAdsManager;

/// <summary>Turns the ad library's events into analytics events and revenue reports, with no code in the game.</summary>
public static partial class HandleKestrineAdsManagerTrackingEvent
{
    /// <summary>
    /// Counted in characters. ReasonOf applies it to error reasons only; ids and placements are
    /// sent at full length.
    /// </summary>
    const int LongestValue = 100;

    /// <summary>
    /// Call it once, before the first ad is requested. Handlers are added with += and not taken off
    /// here, so a second call would log events twice, and events raised earlier are not caught up.
    /// </summary>
    public static void Initialize()
    {
        // Read once for all formats: changing the setting later does not move the paid handlers to
        // the other event.
        bool realTime = KestrineAdsManager.Instance.GeneralSetting.FireEventRealtime;
        TrackBanners();
        TrackOpenAds(realTime);
        TrackInterstitials(realTime);
        TrackRewardedAds(realTime);
        // Immersive ads have a single paid event, so the real-time setting does not touch them.
        Hub.Immersive.OnImmersiveLoadedFailedEvent += OnAdErrorLoadEvent;
        Hub.Immersive.OnImmersivePaidEvent += OnImmersivePaidEvent;
    }

    /// <summary>
    /// Comparing a null length with the limit gives false, so null comes back as null. With a limit
    /// of 100, a text of 120 characters is cut to its first 100, and one of exactly 100 is returned
    /// unchanged.
    /// </summary>
    public static string? LimitStringLength(string? message, int limitLength) =>
        message?.Length > limitLength ? message[..limitLength] : message;

    /// <summary>
    /// Both banner kinds share one value. InterstitialSplash and Immersive have no value here and
    /// give null.
    /// </summary>
    public static string? ConverAdFormatToParamValue(AdFormat format) => format switch
    {
        AdFormat.Banner or AdFormat.CollasibleBanner => "banner",
        AdFormat.OpenAd => "open_ad",
        AdFormat.Native => "native",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        AdFormat.InterstitialReward => "interstitial_rewarded",
        _ => null,
    };

    /// <summary>
    /// The hub raises the displayed event when a banner opens a page over the game, so ad_show
    /// counts that and not the banner's appearance on screen. Apart from the request and the failed
    /// load, these handlers run on the network's thread and must not touch objects of the frame.
    /// </summary>
    static void TrackBanners()
    {
        Hub.Banner.OnBannerRequested += () => FirebaseManager.LogEvent(AdsTrackingName.requested_ad_banner);
        Hub.Banner.OnBannerLoadedFailedEvent += OnAdErrorLoadEvent;
        Hub.Banner.OnBannerDisplayedEvent += OnAdDisplayedEvent;
        Hub.Banner.OnBannerFailedToDisplayEvent += OnAdErrorShowEvent;
        Hub.Banner.OnBannerClickedEvent += OnAdClickCustomEvent;
        Hub.Banner.OnBannerPaidEvent += OnBannerAdPaidEvent;
    }

    static void TrackOpenAds(bool realTime)
    {
        Hub.OpenAd.OnOpenAdRequested += () => FirebaseManager.LogEvent(AdsTrackingName.requested_ad_open_ads);
        Hub.OpenAd.OnOpenAdLoadedFailedEvent += OnAdErrorLoadEvent;
        // The hub also has OnOpenAdDisplayedEvent. Attach the handler to only one of the two, or a
        // single show could count twice.
        Hub.OpenAd.OnOpenAdDisplayBeginEvent += OnAdDisplayedEvent;
        Hub.OpenAd.OnOpenAdFailedToDisplayEvent += OnAdErrorShowEvent;
        Hub.OpenAd.OnOpenAdClickedEvent += OnAdClickCustomEvent;
        // The handler goes on one of the two paid events, so that a payment is not reported
        // through both. The real-time one calls it on the network's own thread.
        if (realTime)
            Hub.OpenAd.OnOpenAdPaidRealTimeEvent += OnOpenAdPaidEvent;
        else
            Hub.OpenAd.OnOpenAdPaidEvent += OnOpenAdPaidEvent;
    }

    static void TrackInterstitials(bool realTime)
    {
        Hub.Interstitial.OnInterstitialRequested += () => FirebaseManager.LogEvent(AdsTrackingName.requested_ad_interstitial);
        Hub.Interstitial.OnInterstitialLoadedFailedEvent += OnAdErrorLoadEvent;
        Hub.Interstitial.OnInterstitialDisplayBeginEvent += OnAdDisplayedEvent;
        Hub.Interstitial.OnInterstitialFailedToDisplayEvent += OnAdErrorShowEvent;
        Hub.Interstitial.OnInterstitialClickedEvent += OnAdClickCustomEvent;
        if (realTime)
            Hub.Interstitial.OnInterstitialPaidRealTimeEvent += OnInterstitialAdPaidEvent;
        else
            Hub.Interstitial.OnInterstitialPaidEvent += OnInterstitialAdPaidEvent;
    }

    static void TrackRewardedAds(bool realTime)
    {
        Hub.Rewarded.OnRewardedAdRequested += () => FirebaseManager.LogEvent(AdsTrackingName.requested_ad_rewarded);
        Hub.Rewarded.OnRewardedLoadedFailedEvent += OnAdErrorLoadEvent;
        Hub.Rewarded.OnRewardedDisplayBeginEvent += OnAdDisplayedEvent;
        Hub.Rewarded.OnRewardedFailedToDisplayEvent += OnAdErrorShowEvent;
        Hub.Rewarded.OnRewardedClickedEvent += OnAdClickCustomEvent;
        // Completion means that the reward was earned, so it is logged apart from the show and the
        // click.
        Hub.Rewarded.OnRewardedCompleteEvent += OnAdRewardCompletionEvent;
        if (realTime)
            Hub.Rewarded.OnRewardedPaidRealTimeEvent += OnRewardedAdPaidEvent;
        else
            Hub.Rewarded.OnRewardedPaidEvent += OnRewardedAdPaidEvent;
    }

    /// <summary>
    /// Serves every tracked format. Immersive ads reach the last arm and keep the placement that
    /// their AdData carries.
    /// </summary>
    static void OnAdErrorLoadEvent(AdData ad)
    {
        // An ad loads before anyone knows where it will show, so a failure counts against its format.
        string? placement = ad.AdFormat switch
        {
            AdFormat.Banner or AdFormat.CollasibleBanner => AbstractBanner.DefaultPlacementID,
            AdFormat.OpenAd => AbstractOpenAd.DefaultPlacementID,
            AdFormat.Interstitial => AbstractInterstitial.DefaultPlacementID,
            AdFormat.Rewarded => AbstractRewarded.DefaultPlacementID,
            _ => ad.PlacementID,
        };
        LogError(AdsTrackingName.ad_error_load, ad, placement);
        Log.Warning($"Load Ad error {placement} {ReasonOf(ad)}");
    }

    /// <summary>
    /// A show is asked for at a known place, so the ad's own placement is used here and not the
    /// default of its format.
    /// </summary>
    static void OnAdErrorShowEvent(AdData ad) => LogError(AdsTrackingName.ad_error_show, ad, ad.PlacementID);

    /// <summary>
    /// Sends the enum member's name as the format, for example "CollasibleBanner", where a click
    /// sends "banner"; renaming a member therefore changes the reported data. A null or empty
    /// reason is sent as "unknown", which is also what a fresh AdData holds.
    /// </summary>
    static void OnAdDisplayedEvent(AdData ad) => FirebaseManager.LogEvent(
        AdsTrackingName.ad_show,
        new Parameter(Param.ad_format, ad.AdFormat.ToString()),
        new Parameter(Param.ad_unit_id, ad.AdID),
        new Parameter(Param.ad_platform, ad.RevenueSource),
        new Parameter(Param.ad_network, ad.AdSourceName),
        new Parameter(Param.placement, ad.PlacementID),
        new Parameter(Param.is_show, 1),
        new Parameter(Param.error_code, string.IsNullOrEmpty(ad.ErrorReason) ? AdData.Unknown : ReasonOf(ad)));

    static void OnAdClickCustomEvent(AdData ad) => FirebaseManager.LogEvent(
        AdsTrackingName.ad_click_custom,
        new Parameter(Param.ad_unit_id, ad.AdID),
        new Parameter(Param.placement_id, ad.PlacementID),
        new Parameter(Param.ad_format, ConverAdFormatToParamValue(ad.AdFormat)));

    static void OnAdRewardCompletionEvent(AdData ad) => FirebaseManager.LogEvent(
        AdsTrackingName.ad_reward_completion,
        new Parameter(Param.ad_unit_id, ad.AdID),
        new Parameter(Param.placement_id, ad.PlacementID));

    /// <summary>
    /// Gives load and show errors the same parameters, so the two differ only in event name and in
    /// how the placement was chosen.
    /// </summary>
    static void LogError(string trackingName, AdData ad, string? placement) => FirebaseManager.LogEvent(
        trackingName,
        new Parameter(Param.error_reason, ReasonOf(ad)),
        new Parameter(Param.ad_unit_id, ad.AdID),
        new Parameter(Param.placement_id, placement));

    static string? ReasonOf(AdData ad) => LimitStringLength(ad.ErrorReason, LongestValue);
}

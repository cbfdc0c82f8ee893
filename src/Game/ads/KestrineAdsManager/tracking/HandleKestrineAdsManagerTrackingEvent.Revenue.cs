/*
 * Turns each report of a paid ad into analytics events. A handler per ad format passes its event
 * name to LogAdPaidEvent, which sends the details to Firebase and then hands the revenue on, where
 * it may become an impression event and an AppsFlyer report. Interstitial and rewarded ads are
 * also counted in the preferences, which yields a running count and milestone events.
 */
using System.Globalization;
using Veloria.AppsFlyerWrapperNS;
using Param = KestrineGames.KestrineAdsManager.Tracking.AdsTrackingParam;

namespace KestrineGames.KestrineAdsManager.Tracking;

// The paid handlers may run on the network's thread, so only their counters touch the preferences, and those are posted.
public static partial class HandleKestrineAdsManagerTrackingEvent
{
    /// <summary>
    /// Despite the name, the count under this key rises when an interstitial is reported as paid,
    /// not when it closes. It lives in the preferences, so renaming the key would restart the
    /// count.
    /// </summary>
    public const string InterAdClosedTotal = "InterAdClosedTotal";
    public const string RewardAdClosedTotal = "RewardAdClosedTotal";

    const string Currency = "USD";
    const string NotBoosted = "false";
    const double MicrosPerUnit = 1_000_000;
    const int MilestoneStep = 5;
    const int LastMilestone = 20;

    public static bool LogRevenueAppsFlyerEnabled { get; set; } = true;

    public static void OnNativeAdPaidEvent(AdData ad) => LogAdPaidEvent(ad, AdsTrackingName.paid_ad_native);

    static void OnBannerAdPaidEvent(AdData ad) => LogAdPaidEvent(ad, AdsTrackingName.paid_ad_banner);

    static void OnOpenAdPaidEvent(AdData ad) => LogAdPaidEvent(ad, AdsTrackingName.paid_ad_open_ads);

    static void OnImmersivePaidEvent(AdData ad) => LogAdPaidEvent(ad, AdsTrackingName.paid_ad_immersive);

    static void OnInterstitialAdPaidEvent(AdData ad)
    {
        LogAdPaidEvent(ad, AdsTrackingName.paid_ad_interstitial);
        ThreadDispatcher.ExecuteOnMainThread(() => CountPaidAd(InterAdClosedTotal, "InterClose"));
    }

    static void OnRewardedAdPaidEvent(AdData ad)
    {
        LogAdPaidEvent(ad, AdsTrackingName.paid_ad_rewarded);
        ThreadDispatcher.ExecuteOnMainThread(() => CountPaidAd(RewardAdClosedTotal, "RewardedComplete"));
    }

    static void CountPaidAd(string preferenceKey, string eventName)
    {
        int count = Preferences.GetInt(preferenceKey) + 1;
        Preferences.SetInt(preferenceKey, count);
        // Milestones fall at 5, 10, 15 and 20. A stored 4 becomes 5 and sends Camp_InterClose_5
        // besides the plain event; 6 and 25 send only the plain one.
        if (count <= LastMilestone && count % MilestoneStep == 0)
            FirebaseManager.LogEvent($"Camp_{eventName}_{count}");
        FirebaseManager.LogEvent(eventName, "count", count.ToString(CultureInfo.InvariantCulture));
    }

    static void LogAdPaidEvent(AdData ad, string trackingName)
    {
        // Written into the caller's object, so the value is still there after this call.
        if (string.IsNullOrEmpty(ad.RevenueBoosterCheck))
            ad.RevenueBoosterCheck = NotBoosted;

        FirebaseManager.LogEvent(
            trackingName,
            new Parameter(Param.placement_id, ad.PlacementID),
            new Parameter(Param.ad_unit_id, ad.AdID),
            new Parameter(Param.precision_type, ad.PrecisionType),
            new Parameter(Param.revenue_micros, ad.RevenueMicros),
            new Parameter(Param.ad_source_id, ad.AdSourceID),
            new Parameter(Param.ad_source_name, ad.AdSourceName),
            new Parameter(Param.loading_time, ad.LoadTime),
            new Parameter(Param.revenue_init, ad.RevenueInitMicros),
            new Parameter(Param.revenue_source, ad.RevenueSource),
            new Parameter(Param.sdk_type, ad.SdkType),
            new Parameter(Param.revenue_booster_check, NotBoosted));
        // Runs after the paid event, which is therefore sent even when the amount turns out to be
        // an error.
        LogRevenuePaidEventToFirebase(ad);
    }

    static void LogRevenuePaidEventToFirebase(AdData ad)
    {
        // A negative amount signals an error and must not be booked as revenue. Zero passes.
        if (ad.RevenueMicros < 0)
        {
            Log.Error($"MAX Ad revenue for placement {ad.PlacementID} returned {ad.RevenueMicros} due to an error.");
            return;
        }

        // The comparison is exact and case-sensitive; other sources skip the impression but can
        // still reach AppsFlyer.
        if (ad.RevenueSource == "Max")
            LogImpression(ad);
        if (LogRevenueAppsFlyerEnabled)
            LogRevenuePaidEventToAppsFlyer(ad);
    }

    /// <summary>
    /// The amount is converted from micros to units: 2500 becomes 0.0025. MicrosPerUnit is a
    /// double, so the fraction is not cut off.
    /// </summary>
    static void LogImpression(AdData ad) => FirebaseManager.LogEvent(
        AdsTrackingName.ad_impression,
        new Parameter(Param.ad_platform, "AppLovin"),
        new Parameter("ad_source", ad.AdSourceName),
        new Parameter("ad_unit_name", ad.AdSourceID),
        new Parameter(Param.ad_format, ad.AdFormat.ToString()),
        new Parameter(Param.value, ad.RevenueMicros / MicrosPerUnit),
        new Parameter(Param.currency, Currency));

    /// <summary>
    /// The amount is handed over in micros, undivided, unlike in LogImpression. Missing ids and
    /// precision become empty strings, so these entries hold no nulls.
    /// </summary>
    static void LogRevenuePaidEventToAppsFlyer(AdData ad) =>
        AppsFlyerWrapper.TrackRevenueAdmob(ad.RevenueMicros, Currency, "", new Dictionary<string, string>
        {
            [Param.ad_unit_id] = ad.AdID ?? "",
            [Param.precision_type] = ad.PrecisionType ?? "",
            [Param.ad_format] = ad.AdFormat.ToString(),
            [Param.revenue_source] = ad.AdSourceName,
            [Param.placement] = ad.PlacementID ?? "",
        });
}

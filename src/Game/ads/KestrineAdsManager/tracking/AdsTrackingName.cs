/*
 * Collects the event names in one place, so that senders share one spelling; a changed value would
 * reach analytics as a different event.
 */
namespace KestrineGames.KestrineAdsManager.Tracking;

/// <summary>The names of the ad analytics events.</summary>
public static class AdsTrackingName
{
    public const string ad_request = "ad_request";
    public const string ad_show = "ad_show";
    public const string ad_click_db = "ad_click_db";
    public const string ad_revenue = "ad_revenue";
    public const string ad_complete = "ad_complete";
    public const string ad_error_load = "ad_error_load";
    public const string ad_error_show = "ad_error_show";
    public const string ad_reward_completion = "ad_reward_completion";
    public const string ad_click_custom = "ad_click_custom";
    public const string requested_ad_interstitial = "requested_ad_interstitial";
    public const string requested_ad_native = "requested_ad_native";
    public const string requested_ad_banner = "requested_ad_banner";
    public const string requested_ad_open_ads = "requested_ad_open_ads";
    public const string requested_ad_rewarded = "requested_ad_rewarded";
    /// <summary>
    /// The paid names differ only by ad format. Each is passed by that format's handler to
    /// LogAdPaidEvent, which sends the same set of parameters for all of them.
    /// </summary>
    public const string paid_ad_interstitial = "paid_ad_interstitial";
    public const string paid_ad_native = "paid_ad_native";
    public const string paid_ad_banner = "paid_ad_banner";
    public const string paid_ad_open_ads = "paid_ad_open_ads";
    public const string paid_ad_rewarded = "paid_ad_rewarded";
    public const string paid_ad_immersive = "paid_ad_immersive";
    /// <summary>
    /// Sent in addition to the paid event, and only when the revenue source is "Max" and the amount
    /// is not negative.
    /// </summary>
    public const string ad_impression = "ad_impression";
}

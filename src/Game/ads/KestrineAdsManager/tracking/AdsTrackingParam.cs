/*
 * Collects the parameter keys that go with the ad events, so that an event's senders agree on
 * them; a changed value would split the reported data.
 */
namespace KestrineGames.KestrineAdsManager.Tracking;

/// <summary>The parameter names of the ad analytics events.</summary>
public static class AdsTrackingParam
{
    public const string ad_platform = "ad_platform";
    public const string ad_network = "ad_network";
    /// <summary>
    /// Used for the placement in the AppsFlyer report, whereas the paid events in Firebase use
    /// placement_id.
    /// </summary>
    public const string placement = "placement";
    public const string is_load = "is_load";
    public const string error_code = "error_code";
    public const string retry_count = "retry_count";
    public const string load_time = "load_time";
    public const string is_show = "is_show";
    public const string end_type = "end_type";
    public const string ad_duration = "ad_duration";
    public const string error_reason = "error_reason";
    public const string ad_unit_id = "ad_unit_id";
    public const string placement_id = "placement_id";
    public const string ad_format = "ad_format";
    public const string precision_type = "precision_type";
    /// <summary>
    /// Carries the amount in millionths of the currency unit, so 2500 stands for 0.0025.
    /// </summary>
    public const string revenue_micros = "revenue_micros";
    public const string ad_source_id = "ad_source_id";
    public const string ad_source_name = "ad_source_name";
    public const string loading_time = "loading_time";
    public const string revenue_init = "revenue_init";
    public const string revenue_booster_check = "revenue_booster_check";
    public const string revenue_source = "revenue_source";
    public const string sdk_type = "sdk_type";
    /// <summary>
    /// Carries the amount in whole currency units, and goes with the currency key in the impression
    /// event.
    /// </summary>
    public const string value = "value";
    public const string currency = "currency";
}

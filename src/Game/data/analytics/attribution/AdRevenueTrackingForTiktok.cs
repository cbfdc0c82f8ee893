/*
 * Turns one ad revenue into a named event with its own set of keys. AppsFlyerWrapper calls the
 * Admob or the MAX method after making its own report, with the value already in whole units. Both
 * methods go through Send and differ only in the network they name and the line they log.
 */
using System.Globalization;

namespace Veloria.AppsFlyerWrapperNS;

/// <summary>Sends each ad revenue once more, as an event with the parameter names that a campaign partner expects.</summary>
public sealed class AdRevenueTrackingForTiktok : AdRevenueTrackingBase
{
    [Field] string _eventName = "af_ad_revenue2";

    public override void TrackRevenueAdmob(double value, string currencyCode, IReadOnlyDictionary<string, string>? additionalData)
    {
        Send(AdmobNetwork, value, currencyCode, additionalData);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"AppsFlyer tracked admob 2 {value} {currencyCode}"));
    }

    public override void TrackRevenueMAX(double value, string currencyCode, IReadOnlyDictionary<string, string>? additionalData)
    {
        Send(MaxNetwork, value, currencyCode, additionalData);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"AppsFlyer tracked max 2 {value} {currencyCode}"));
    }

    void Send(string network, double value, string currencyCode, IReadOnlyDictionary<string, string>? additionalData)
    {
        var values = new Dictionary<string, string>
        {
            ["monetization_network"] = network,
            ["mediation_network"] = network,
            ["event_revenue_currency"] = currencyCode,
            ["event_revenue"] = AppsFlyerWrapper.RevenueToString(value),
        };
        // The keys set above win: if additionalData also holds "event_revenue", the computed
        // amount stays, the clash is logged and the rest is still added.
        foreach (var (key, text) in additionalData ?? new Dictionary<string, string>())
        {
            if (!values.TryAdd(key, text))
                Log.Error($"adRevenueParams: key already exist: {key}");
        }
        // Goes through the wrapper, so the event gets its name check and is dropped until the
        // wrapper is initialized.
        AppsFlyerWrapper.LogEvent(_eventName, values);
    }
}

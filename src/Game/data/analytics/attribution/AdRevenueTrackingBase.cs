namespace Veloria.AppsFlyerWrapperNS;

/// <summary>A further receiver of ad revenue, placed on the attribution wrapper's object. Values are in whole units.</summary>
public abstract class AdRevenueTrackingBase : Component
{
    public const string AdmobNetwork = "googleadmob";
    public const string MaxNetwork = "applovinmax";

    public abstract void TrackRevenueAdmob(double value, string currencyCode, IReadOnlyDictionary<string, string>? additionalData);

    public abstract void TrackRevenueMAX(double value, string currencyCode, IReadOnlyDictionary<string, string>? additionalData);
}

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>Copies what the network reports into a format's record, and then tells the format.</summary>
static class AdmobReports
{
    /// <summary>The reason of a show whose ad expired after it was found ready.</summary>
    public const string NotReadyReason = "The ad is no longer ready";

    public static void Pay(this AdData ad, AdValue value, Action onPaid)
    {
        ad.PrecisionType = value.Precision;
        ad.RevenueInitMicros = ad.RevenueMicros = value.Micros;
        ad.AdSourceID = value.AdSourceId;
        ad.AdSourceName = value.AdSourceName;
        ad.RevenueSource = "Admob";
        onPaid();
    }

    public static void Fail(this AdData ad, string? reason, Action onFailed)
    {
        ad.ErrorReason = reason;
        onFailed();
    }
}

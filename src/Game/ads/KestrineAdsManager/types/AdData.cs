namespace KestrineGames.KestrineAdsManager.API;

/// <summary>What is known about one ad, from its request to its revenue. Nearly every event of the library carries it.</summary>
public sealed class AdData
{
    public const string Unknown = "unknown";

    public string? PlacementID { get; set; } = AdsConfigWraper.NotSet;
    public string? AdID { get; set; }
    public AdFormat AdFormat { get; set; }
    public string? PrecisionType { get; set; }
    public double RevenueInitMicros { get; set; }
    public double RevenueMicros { get; set; }
    public string AdSourceID { get; set; } = Unknown;
    public string AdSourceName { get; set; } = Unknown;

    /// <summary>Milliseconds from the request to the load.</summary>
    public double LoadTime { get; set; }

    public string? ErrorReason { get; set; } = Unknown;
    public string? RevenueBoosterCheck { get; set; } = "false";
    public string RevenueSource { get; set; } = Unknown;
    public string SdkType { get; set; } = "default";

    /// <summary>Failed loads in a row, which set the delay of the next and its place in the waterfall.</summary>
    public int LoadRetryAttempts { get; set; }

    public bool CanClaimReward { get; set; }
    public DateTime RequestTime { get; set; } = WallClock.Now;
    public DateTime ExpiredTime { get; set; } = WallClock.Now;
    public DateTime DisplayTime { get; set; }
    public object? AdObject { get; set; }

    public double MillisecondsSinceRequest => (WallClock.Now - RequestTime).TotalMilliseconds;

    public TimeSpan GetDisplayDuration()
    {
        var duration = WallClock.Now - DisplayTime;
        Log.Info($"Ad display duration: {duration.TotalSeconds}. now: {WallClock.Now:HH:mm:ss.fff}");
        return duration;
    }
}

namespace KestrineGames.Tracking;

/// <summary>The ad events of the outside analytics service, to which the game sends none.</summary>
public static class DataBucketTrackingEvent
{
    public static void LogAdRequest(AdData adData, bool success) { }

    public static void LogAdDisplay(AdData adData, bool success) { }

    public static void LogAdClick(AdData adData) { }

    public static void LogAdPaid(AdData adData) { }

    public static void LogAdComplete(AdData adData) { }

    public static void LogRewardAdComplete(AdData adData, bool receivedReward) { }
}

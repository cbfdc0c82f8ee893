namespace KestrineGames.KestrineAdsManager.API;

/// <summary>
/// What the formats share. Each keeps its own state and knows no network: a network's subclass extends the "Network" steps and
/// calls the "On" methods, from any thread, when the network reports.
/// </summary>
public abstract class AbstractAdFormat : Component
{
    protected const string OfflineReason = "Cant Connect To Internet";

    protected static KestrineAdsManager Ads => KestrineAdsManager.Instance;

    protected static void Post(Action work) => ThreadDispatcher.ExecuteOnMainThread(work);

    /// <summary>The ad unit to load: the waterfall's or the placement's, or else the format's own.</summary>
    protected static string? ResolveAdID(AdData ad, string? placementID)
    {
        string? candidate = AdsConfigWraper.IsUsingWaterfall()
            ? AdsConfigWraper.GetWaterfallID(ad.AdFormat, ad.LoadRetryAttempts)
            : NetworkFactory.GetNetWorkAdID(placementID);
        return AdsConfigWraper.IsIDValid(candidate) ? candidate : NetworkFactory.GetDefaultID(ad.AdFormat);
    }

    protected static void RaisePaid(AdData ad, Action<AdData>? onMainThread, Action<AdData>? atOnce)
    {
        Post(() => onMainThread.InvokeEach(ad));
        atOnce.InvokeEach(ad);
    }

    protected static void RaiseOpened(AdData ad, Action<AdData>? displayed) => Post(() =>
    {
        displayed.InvokeEach(ad);
        if (Ads.GeneralSetting.HideLoadingAtShowAd)
            Ads.ManualToggleAdLoadingUI(false);
    });

    /// <summary>Waits out what a load has left of the least time for which the overlay shows.</summary>
    protected static IEnumerator<Wait> CoWaitUntilRealTime(float time)
    {
        if (time > Time.RealElapsed)
            yield return Wait.RealSeconds(time - Time.RealElapsed);
    }

    protected static void LogDetail(string message)
    {
        if (Ads.LogAdInfoDebug)
            Log.Warning(message);
    }
}

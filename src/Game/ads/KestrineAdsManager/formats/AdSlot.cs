namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The place of one full-screen ad, from its load to its close.</summary>
public abstract class AdSlot(AdFormat format)
{
    public AdData AdData { get; } = new() { AdFormat = format };
    public AdStatus Status { get; set; }

    public int LoadRetryAttempts
    {
        get => AdData.LoadRetryAttempts;
        set => AdData.LoadRetryAttempts = value;
    }

    /// <summary>Takes a request for an ad unit. One for another unit abandons what is loading or loaded.</summary>
    public void Retarget(string placementID, string? adID)
    {
        AdData.PlacementID = placementID;
        if (string.IsNullOrEmpty(adID) || adID == AdData.AdID)
            return;

        AdData.AdID = adID;
        Status = AdStatus.NotLoaded;
    }

    /// <summary>
    /// A network drops a loaded ad after a while without saying so. Such an ad counts as none, so that the next load replaces it.
    /// Gives whether it was dropped.
    /// </summary>
    public bool ForgetExpired(bool isReady)
    {
        if (Status != AdStatus.Loaded || isReady)
            return false;

        Status = AdStatus.NotLoaded;
        return true;
    }

    public void MarkLoading()
    {
        Status = AdStatus.IsLoading;
        AdData.RequestTime = WallClock.Now;
    }

    public void MarkLoaded(TimeSpan validFor)
    {
        Status = AdStatus.Loaded;
        LoadRetryAttempts = 0;
        AdData.LoadTime = AdData.MillisecondsSinceRequest;
        AdData.ExpiredTime = WallClock.Now + validFor;
    }

    /// <summary>Counts a failed load. Gives the seconds until the next try, or null when there is to be none.</summary>
    public float? MarkFailed(KestrineAdsManager.RetrySettingData setting)
    {
        Status = AdStatus.NotLoaded;
        LoadRetryAttempts = setting.ReloadIfLoadedFail ? LoadRetryAttempts + 1 : 0;
        return setting.ReloadIfLoadedFail ? AdsConfigWraper.GetReloadTimeInterval(LoadRetryAttempts, format) : null;
    }
}

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>How far an ad has come.</summary>
public enum AdStatus
{
    NotLoaded,
    IsLoading,
    Loaded,
    Showed,
}

namespace KestrineGames.KestrineAdsManager.RevenueBooster;

/// <summary>An ad request as a revenue booster would see it. The game has no booster.</summary>
public sealed class AdRequestInfo
{
    public string? name;
    public object? adObject;
    public Action<bool>? onAdLoaded;
    public Action<bool>? onAdClose;
}

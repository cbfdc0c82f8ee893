namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The outcome of one awaited load. A failed or destroyed ad counts as not loaded.</summary>
public class AdLoadResult
{
    public AdStatus Status { get; set; }
}

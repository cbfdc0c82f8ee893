namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The remote document that lists, for each format, the ad units to try one after another.</summary>
public sealed class AdsWaterfallConfigData
{
    public bool Is_Using_Waterfall;
    public List<string> BannerIDs = [];
    public List<string> OpenAdIDs = [];
    public List<string> InterstitialIDs = [];
    public List<string> RewardIds = [];
}

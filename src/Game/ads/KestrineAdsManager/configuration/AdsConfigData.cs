namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The remote document that can replace the packaged ad unit of each format.</summary>
public sealed class AdsConfigData
{
    public bool Is_Using_Custom_ID;
    public string Banner = AdsConfigWraper.NotSet;
    public string CollasibleBanner = AdsConfigWraper.NotSet;
    public string OpenAd = AdsConfigWraper.NotSet;
    public string InterstitialSplash = AdsConfigWraper.NotSet;
    public string Interstitial = AdsConfigWraper.NotSet;
    public string Rewarded = AdsConfigWraper.NotSet;
    public string InterstitialReward = AdsConfigWraper.NotSet;
    public string Native = AdsConfigWraper.NotSet;
}

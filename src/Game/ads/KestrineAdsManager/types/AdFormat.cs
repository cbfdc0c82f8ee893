namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The kinds of ad. Analytics reports them by name.</summary>
public enum AdFormat
{
    Banner,
    CollasibleBanner,
    OpenAd,
    Native,
    Interstitial,
    Rewarded,
    InterstitialReward,
    InterstitialSplash,
    Immersive,
}

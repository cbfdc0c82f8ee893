namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The sizes in which a banner can be asked for.</summary>
public enum BannerSize
{
    Adaptive,
    Banner,
    Large_Banner,
    Medium_Rectangle,
    FullBanner,
    LeaderBoard,
}

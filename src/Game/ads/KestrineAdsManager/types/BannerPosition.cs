namespace KestrineGames.KestrineAdsManager.API;

/// <summary>Where on the screen a banner lies.</summary>
public enum BannerPosition
{
    Bottom,
    Top,
    Center,
    BottomLeft,
    BottomRight,
    TopLeft,
    TopRight,
}

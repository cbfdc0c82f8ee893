namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The network ids of the remote placement table.</summary>
public enum AdNetwork
{
    None,
    Other,
    Meta,
    GoogleAdmob,
    IronSource,
    AppLovinMAX,
}

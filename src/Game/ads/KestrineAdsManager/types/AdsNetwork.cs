namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The networks that the settings can select. Only the first has a manager.</summary>
public enum AdsNetwork
{
    GoogleAdmob = 3,
    AppLovinMAX = 5,
}

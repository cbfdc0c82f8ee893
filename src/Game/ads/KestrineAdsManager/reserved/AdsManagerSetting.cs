namespace KestrineGames.KestrineAdsManager.API;

/// <summary>A component that the library declares and that does nothing; the settings are on the facade.</summary>
public sealed class AdsManagerSetting : Component;

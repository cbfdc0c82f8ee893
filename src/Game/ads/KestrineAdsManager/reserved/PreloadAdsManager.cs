namespace KestrineGames.KestrineAdsManager.API;

/// <summary>A component that the library declares and that does nothing; the facade preloads.</summary>
public sealed class PreloadAdsManager : Component;

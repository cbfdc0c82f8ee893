namespace KestrineGames.KestrineAdsManager.RevenueBooster;

/// <summary>Marks a network's revenue booster. The game has none.</summary>
public interface INetworkBooster;

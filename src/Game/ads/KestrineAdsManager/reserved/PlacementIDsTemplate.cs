namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The library's own placement table, which is empty; the game's is <see cref="PlacementIDs"/>.</summary>
public static class PlacementIDsTemplate;

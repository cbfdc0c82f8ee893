namespace KestrineGames.Platformer;

/// <summary>A named tile-map configuration; see <see cref="TilemapConfigurator"/>.</summary>
public sealed class TilemapConfiguratorData : DataAsset;

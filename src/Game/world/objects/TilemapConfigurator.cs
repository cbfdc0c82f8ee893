namespace KestrineGames.Platformer;

/// <summary>Notes which configuration a tile map was authored with. It does nothing in play.</summary>
public sealed class TilemapConfigurator : Component
{
    [Field] public TilemapConfiguratorData? ConfigData { get; private set; }
}

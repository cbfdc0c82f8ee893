namespace KestrineGames.Platformer;

/// <summary>The colours of one stage theme. These tables live in "SODataColor".</summary>
public sealed class ThemeData : DataAsset
{
    /// <summary>The theme's place in the rotation, from 0.</summary>
    [Field] public int IndexLevel { get; private set; }

    [Field] public Color TileMapColor { get; private set; }
    [Field] public Color BackGroundColor { get; set; }
    [Field] public Color SawColor { get; private set; }
    [Field] public Color SpikeColor { get; private set; } = Color.Black;
    [Field] public Tile? MovingPlatformTile { get; private set; }
}

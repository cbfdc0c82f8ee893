namespace KestrineGames.Platformer;

/// <summary>The colours and scenery in which a stage is drawn.</summary>
public sealed class ThemeData : DataAsset
{
    public const string Folder = "SODataColor";

    /// <summary>The theme's id. Ids run from 0 without gaps, and each serves ten stages in turn.</summary>
    [Field] public int IndexLevel { get; private set; }

    [Field] public Color TileMapColor { get; private set; }
    [Field] public Color BackGroundColor { get; set; }
    [Field] public Color SawColor { get; private set; }
    [Field] public Color SpikeColor { get; private set; } = Color.Black;
    [Field] public Tile? MovingPlatformTile { get; private set; }
    [Field] public Template? Backdrop { get; private set; }
}

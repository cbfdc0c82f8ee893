namespace FalseFloor.Engine;

/// <summary>What fills a cell of a <see cref="Tilemap"/>: ground with a pattern, or a picture.</summary>
public sealed class Tile : DataAsset
{
    /// <summary>The plain speckled ground of "tables/tiles/ground".</summary>
    public static Tile Ground => Resources.Load<Tile>("tiles/ground");

    [Field] public TilePattern Pattern { get; set; }
    [Field] public TileSlope Slope { get; set; }

    /// <summary>Drawn over the whole cell in place of ground. Such a tile joins nothing.</summary>
    [Field] public Sprite? Sprite { get; set; }
}

/*
 * Both public methods extend their cells past the map's rim, then crop them to their bounding box
 * and write that as rows of text with an origin. StageCompiler takes the fixed terrain from here,
 * and ThingWriter the tiles of each thing that is ground.
 */
namespace KestrineGames.Platformer;

/// <summary>Writes the fields of the tile maps of a stage: one for the honest ground, and one for each piece that can move.</summary>
sealed class GroundWriter(StageMap map, ContentPlace place)
{
    public ContentMap WriteTerrain()
    {
        var tiles = new Dictionary<Vector2Int, char>();
        foreach (char glyph in map.Glyphs.Where(StageMap.IsTerrain))
        {
            foreach (var cell in map.Extended(map.CellsOf(glyph)))
                tiles[cell] = glyph;
        }
        return Write(tiles, Vector2.Zero);
    }

    public ContentMap Write(Thing piece) =>
        Write(map.Extended(piece.Cells).ToDictionary(cell => cell, _ => StageMap.Ground), piece.Anchor);

    ContentMap Write(Dictionary<Vector2Int, char> tiles, Vector2 objectPosition)
    {
        var fields = new ContentMap(place, []);
        // Min and Max throw on an empty set.
        if (tiles.Count == 0)
            return fields;

        var (left, right) = (tiles.Keys.Min(cell => cell.X), tiles.Keys.Max(cell => cell.X));
        var (bottom, top) = (tiles.Keys.Min(cell => cell.Y), tiles.Keys.Max(cell => cell.Y));
        var rows = Enumerable.Range(bottom, top - bottom + 1).Reverse()
            .Select(y => string.Concat(Enumerable.Range(left, right - left + 1).Select(x => tiles.GetValueOrDefault(new(x, y), '.'))));
        // The origin is relative to the object: a left of 4, a bottom of 2 and an anchor at (5,
        // 3), all in tiles, give (-1, -1) tiles.
        return fields
            .With("map", string.Join('\n', rows))
            .With("origin", new Vector2(left, bottom) * StageMap.TileSize - objectPosition);
    }
}

namespace KestrineGames.Platformer;

/// <summary>
/// The picture of a stage, as the cells that each character stands in. Columns count from 0 at the left and rows from 0 at
/// the bottom line; the cell (0, 0) has its lower left corner at the world's origin.
/// </summary>
public sealed class StageMap
{
    public const float TileSize = Tilemap.CellSize;
    public const char Ground = '#';
    public const char RisingSlope = '/';
    public const char FallingSlope = '\\';

    const int ScreenColumns = 36;
    const int ScreenRows = 20;

    /// <summary>A short map gets up to this many rows under it, which lifts the action clear of the on-screen buttons.</summary>
    const int MostRowsBelow = 5;

    /// <summary>How far ground carries on beyond the bounds: enough for windows from 1:3 to 32:9, and for a shaking camera.</summary>
    const int SideMargin = 20;
    const int EndMargin = 9;

    /// <summary>A 16:9 view is a little narrower than 36 tiles. Without this, its camera would creep on a one-screen stage.</summary>
    const float SideInset = 0.15f;

    const int LongestSide = 1000;

    readonly Dictionary<char, HashSet<Vector2Int>> _cells = [];
    readonly ContentPlace _place;
    readonly int _rowsBelow;
    readonly int _rowsAbove;

    public StageMap(ContentNode node)
    {
        _place = node.Place;
        var lines = node.Text.TrimEnd('\n').Split('\n');
        (Width, Height) = (lines[0].Length, lines.Length);
        if (Width is < ScreenColumns or > LongestSide || Height > LongestSide)
            throw PlaceOf(Height - 1).Error($"A map is {ScreenColumns} to {LongestSide} columns wide, and at most as high.");

        for (int row = Height - 1; row >= 0; row--)
            ReadRow(lines[Height - 1 - row], row);

        int missing = Math.Max(0, ScreenRows - Height);
        _rowsBelow = Math.Min(missing, MostRowsBelow);
        _rowsAbove = missing - _rowsBelow;
    }

    public int Width { get; }
    public int Height { get; }
    public IEnumerable<char> Glyphs => _cells.Keys;

    /// <summary>Where the player and the camera may go: the map, filled up to the height of a screen.</summary>
    public Rect Bounds => new(
        new Vector2(SideInset, -_rowsBelow * TileSize),
        new Vector2(Width * TileSize - SideInset, (Height + _rowsAbove) * TileSize));

    public static bool IsTerrain(char glyph) => glyph is Ground or RisingSlope or FallingSlope;

    /// <summary>The box in the world that these cells span.</summary>
    public static Rect BoxOf(IReadOnlyCollection<Vector2Int> cells) => new(
        new Vector2(cells.Min(cell => cell.X), cells.Min(cell => cell.Y)) * TileSize,
        new Vector2(cells.Max(cell => cell.X) + 1, cells.Max(cell => cell.Y) + 1) * TileSize);

    /// <summary>A point of the world as a column and a row; whole numbers are the middles of cells.</summary>
    public static Vector2 ToTiles(Vector2 world) => world / TileSize - new Vector2(0.5f);

    /// <summary>From left to right, and from the bottom up within a column.</summary>
    public List<Vector2Int> CellsOf(char glyph) =>
        [.. (_cells.GetValueOrDefault(glyph) ?? []).OrderBy(cell => cell.X).ThenBy(cell => cell.Y)];

    /// <summary>The patches of a character whose cells share a side, from left to right.</summary>
    public IEnumerable<List<Vector2Int>> PatchesOf(char glyph)
    {
        var remaining = CellsOf(glyph).ToHashSet();
        foreach (var seed in CellsOf(glyph).Where(remaining.Remove))
        {
            List<Vector2Int> patch = [seed];
            for (int i = 0; i < patch.Count; i++)
                patch.AddRange(NeighboursOf(patch[i]).Where(remaining.Remove));
            yield return patch;
        }
    }

    /// <summary>Lets a second character share the cells of the first.</summary>
    public void Underlay(char glyph, char beneath) => SetOf(beneath).UnionWith(CellsOf(glyph));

    /// <summary>The cells with those on the map's rim repeated outwards, so that no window shows where they end.</summary>
    public IEnumerable<Vector2Int> Extended(IEnumerable<Vector2Int> cells) =>
        from cell in cells
        from x in Stretch(cell.X, Width, SideMargin, SideMargin)
        from y in Stretch(cell.Y, Height, _rowsBelow + EndMargin, _rowsAbove + EndMargin)
        select new Vector2Int(x, y);

    /// <summary>The line of the file that holds a row; the picture begins on the line after its key.</summary>
    public ContentPlace PlaceOf(int row) => _place with { Line = _place.Line + Height - row };

    static IEnumerable<int> Stretch(int position, int length, int before, int after)
    {
        int first = position == 0 ? -before : position;
        int last = position == length - 1 ? position + after : position;
        return Enumerable.Range(first, last - first + 1);
    }

    static Vector2Int[] NeighboursOf(Vector2Int cell) =>
        [new(cell.X - 1, cell.Y), new(cell.X + 1, cell.Y), new(cell.X, cell.Y - 1), new(cell.X, cell.Y + 1)];

    void ReadRow(string line, int row)
    {
        if (line.Length != Width)
            throw PlaceOf(row).Error($"This row is {line.Length} columns wide, but the first is {Width}.");

        for (int column = 0; column < Width; column++)
        {
            if (line[column] != '.')
                SetOf(line[column]).Add(new Vector2Int(column, row));
        }
    }

    HashSet<Vector2Int> SetOf(char glyph) => _cells.TryGetValue(glyph, out var cells) ? cells : _cells[glyph] = [];
}

/*
 * Turns a tile map into lists of boxes, slopes and pictures, then paints those lists as often as
 * asked. Build has to run first, and again once the map, its home or its neighbours change. It
 * sorts each tile into the lists, asking the map and its neighbours which sides lie open. Draw
 * only reads the lists, and its order lets outlines cover lips and lips cover bodies. Boxes land
 * on whole pixels where map and view are upright and are smoothed rectangles otherwise, while
 * slopes go through the painter's transforms either way.
 */
namespace FalseFloor.Engine;

/// <summary>
/// The look of one tile map as lists of plain boxes, which fill faster than any picture copies. They are measured in grains,
/// whole thousandths of a unit, so that the edges of two maps round to the same pixel. Nothing reaches outside its own cell.
/// </summary>
sealed class GroundShape
{
    const int GrainsPerUnit = 1000;
    /// <summary>
    /// Has to equal Tilemap.CellSize in grains, 0.64 * 1000, since boxes are placed by this number
    /// but slopes and pictures by that one.
    /// </summary>
    const int Cell = 640;
    const int Outline = 36;
    const int Lip = 142;
    const int SpeckleHeight = 90;
    const int SpeckleBevel = 20;
    const int Mortar = 36;
    const int Stud = 90;
    const float SlopeOverlap = 0.02f;
    /// <summary>
    /// A slope's band is measured straight down, so it is thinner across its slant: an outline of
    /// 36 grains becomes 45 downwards and about 32 across.
    /// </summary>
    const float SlopeThickening = 1.25f;

    readonly List<Box> _body = [];
    readonly List<Box> _marks = [];
    readonly List<Box> _lip = [];
    readonly List<Box> _ink = [];
    readonly List<(Vector2Int Cell, Sprite Sprite)> _pictures = [];
    readonly List<(Vector2Int Cell, TileSlope Slope)> _slopes = [];
    Tilemap _map = null!;
    List<GroundNeighbour> _neighbours = null!;

    public static Vector2Int ToGrains(Vector2 point) =>
        new((int)MathF.Round(point.X * GrainsPerUnit), (int)MathF.Round(point.Y * GrainsPerUnit));

    /// <summary>
    /// Gives null unless both sides divide evenly: (1280, -640) is (2, -1), but (1280, 10) is null.
    /// Negative multiples also leave a remainder of 0.
    /// </summary>
    public static Vector2Int? ToWholeCells(Vector2Int grains) =>
        grains.X % Cell == 0 && grains.Y % Cell == 0 ? new Vector2Int(grains.X / Cell, grains.Y / Cell) : null;

    /// <summary>The pattern follows from where the map began, so it matches the ground around and then travels with the map.</summary>
    public void Build(Tilemap map, List<GroundNeighbour> neighbours, Vector2Int home)
    {
        (_map, _neighbours) = (map, neighbours);
        _body.Clear();
        _marks.Clear();
        _lip.Clear();
        _ink.Clear();
        _pictures.Clear();
        _slopes.Clear();

        var (min, max) = map.DrawnRange;
        for (int y = min.Y; y <= max.Y; y++)
        {
            // Running along x inside each row lets Add join neighbouring cells into one long box.
            // An empty map's range ends at -1, so nothing is visited.
            for (int x = min.X; x <= max.X; x++)
            {
                if (map.DrawnTile(new(x, y)) is { } tile)
                    AddTile(new Vector2Int(x, y), tile, home);
            }
        }
    }

    /// <summary>The painter is at the map's origin. An upright map also gives that point's place in the world.</summary>
    public void Draw(Painter painter, Color color, Vector2Int? corner)
    {
        Fill(painter, _body, color, corner);
        Fill(painter, _marks, Color.Lerp(color, Lighten(color), 0.14f), corner);
        FillSlopes(painter, Cell, color);
        FillSlopes(painter, Lip, Lighten(color));
        Fill(painter, _lip, Lighten(color), corner);
        FillSlopes(painter, Outline, Color.Ink);
        Fill(painter, _ink, Color.Ink, corner);
        foreach (var (cell, sprite) in _pictures)
            painter.DrawSprite(sprite, Rect.FromSize((Vector2)cell * Tilemap.CellSize, new Vector2(Tilemap.CellSize)), color);
    }

    static Color Lighten(Color color)
    {
        // The floor of 0.01 keeps black from dividing by zero. One gain for all three channels
        // keeps the hue: a brightest channel of 0.4 rises to 0.76, a gain of 1.9.
        float brightest = MathF.Max(0.01f, MathF.Max(color.R, MathF.Max(color.G, color.B)));
        float gain = MathF.Min(1, brightest + 0.36f) / brightest;
        return Color.Lerp(new Color(color.R * gain, color.G * gain, color.B * gain), Color.White, 0.2f);
    }

    void Fill(Painter painter, List<Box> boxes, Color color, Vector2Int? corner)
    {
        if (corner is { } start && painter.WorldMatrix is { M12: 0, M21: 0, M11: > 0 } view)
        {
            FillOnPixels(painter, boxes, color, start, view);
            return;
        }

        // Smoothed edges would show between boxes, so they overlap a little, and the outline most of all.
        float overlap = (boxes == _ink ? 0.7f : 0.4f) / painter.PixelScale;
        foreach (var box in boxes)
        {
            var rect = new Rect(new Vector2(box.Left, box.Bottom) / GrainsPerUnit, new Vector2(box.Right, box.Top) / GrainsPerUnit);
            painter.FillRect(rect.Grown(overlap), color, smooth: boxes != _body);
        }
    }

    /// <summary>Fills a band of that depth under each slope's surface. At the foot it reaches into the ground below.</summary>
    void FillSlopes(Painter painter, int depth, Color color)
    {
        foreach (var (cell, slope) in _slopes)
        {
            // One unit is a cell, x runs uphill, and y is the height above the surface. Bands overlap to hide their joints.
            var foot = new Vector2(cell.X + (slope == TileSlope.Rising ? 0 : 1), cell.Y);
            painter.Save();
            painter.Scale(Tilemap.CellSize);
            painter.Translate(foot);
            painter.Scale(new Vector2((int)slope, 1));
            // Only the body is clipped. Its band is deeper than the cell and would otherwise hang
            // below the foot.
            if (depth == Cell)
                painter.ClipRect(new Rect(new(0, -SlopeOverlap), new(1 + SlopeOverlap, 1)));
            // Shears the flat band so that its top follows y = x, from the foot at (0, 0) to the
            // head at (1, 1). Falling slopes were mirrored above and need no case of their own.
            painter.Transform(new Matrix3x2(1, 1, 0, 1, 0, 0));
            painter.FillRect(new Rect(new(-SlopeOverlap, -SlopeThickening * depth / Cell), new(1 + SlopeOverlap, 0)), color);
            painter.Restore();
        }
    }

    static void FillOnPixels(Painter painter, List<Box> boxes, Color color, Vector2Int corner, Matrix3x2 view)
    {
        double scale = (double)view.M11 / GrainsPerUnit;
        // Rounds the place in the world, not the box's size, so touching edges of two maps agree:
        // at 70 pixels a unit, corner 0 with edge 640 and corner 640 with edge 0 both give 45. The
        // view's shift is added afterwards as a whole number, so scrolling leaves the widths
        // alone.
        int X(int grains) => (int)Math.Floor((corner.X + grains) * scale + 0.5) + (int)view.M31;
        int Y(int grains) => (int)Math.Floor((corner.Y + grains) * scale + 0.5) + (int)view.M32;

        var pixels = painter.BeginPixels(color);
        foreach (var box in boxes)
            pixels.Fill(X(box.Left), Y(box.Bottom), X(box.Right), Y(box.Top));
    }

    void AddTile(Vector2Int cell, Tile tile, Vector2Int home)
    {
        // A picture wins over a slope and gets no body, pattern or edges.
        if (tile.Sprite is { } sprite)
        {
            _pictures.Add((cell, sprite));
            return;
        }

        if (tile.Slope != TileSlope.None)
        {
            _slopes.Add((cell, tile.Slope));
            return;
        }

        Add(_body, cell, 0, 0, Cell, Cell);
        AddPattern(cell, tile.Pattern, home);
        AddEdges(cell);
    }

    void AddPattern(Vector2Int cell, TilePattern pattern, Vector2Int home)
    {
        switch (pattern)
        {
            case TilePattern.Speckles:
                // Seeded by the place in the world where the cell began, so joined maps agree on
                // it and a rebuild repeats it.
                AddSpeckle(cell, Scramble(home.X + cell.X * Cell, home.Y + cell.Y * Cell));
                break;
            case TilePattern.Bricks:
                Add(_marks, cell, 0, 0, Cell, Mortar);
                Add(_marks, cell, 0, Cell / 2, Cell, Cell / 2 + Mortar);
                Add(_marks, cell, Cell / 4, 0, Cell / 4 + Mortar, Cell / 2);
                Add(_marks, cell, Cell * 3 / 4, Cell / 2, Cell * 3 / 4 + Mortar, Cell);
                break;
            case TilePattern.Studs:
                Add(_marks, cell, (Cell - Stud) / 2, Cell / 3, (Cell + Stud) / 2, Cell / 3 + Stud);
                break;
        }
    }

    void AddSpeckle(Vector2Int cell, uint dice)
    {
        // Two numbers in three leave their cell bare.
        if (dice % 3 != 0)
            return;

        int width = 220 + (int)(dice >> 4 & 255);
        // The width is 220 to 475, and the left edge is spread over what remains, which keeps 72
        // grains free at either side.
        int left = 2 * Outline + (int)(dice >> 12 & 255) * (Cell - 4 * Outline - width) / 255;
        int bottom = 2 * Outline + (int)(dice >> 20 & 255);
        // Two crossing boxes make one speckle with its corners cut by the bevel.
        Add(_marks, cell, left, bottom + SpeckleBevel, left + width, bottom + SpeckleHeight - SpeckleBevel);
        Add(_marks, cell, left + SpeckleBevel, bottom, left + width - SpeckleBevel, bottom + SpeckleHeight);
    }

    void AddEdges(Vector2Int cell)
    {
        if (IsOpen(cell, 0, 1))
            Add(_lip, cell, 0, Cell - Lip, Cell, Cell);

        for (int y = -1; y <= 1; y++)
        {
            for (int x = -1; x <= 1; x++)
            {
                // An open diagonal needs ink of its own only in an inner corner, where no side's line covers it.
                bool covered = x != 0 && y != 0 && (IsOpen(cell, x, 0) || IsOpen(cell, 0, y));
                // The upper corner beside a slope gets no square either, as the slope brings its
                // own slanted outline.
                covered |= x != 0 && y > 0 && _map.DrawnTile(cell + new Vector2Int(x, 0)) is { Slope: not TileSlope.None };
                if (!covered && IsOpen(cell, x, y))
                    Add(_ink, cell, Start(x), Start(y), End(x), End(y));
            }
        }

        // Side -1 gives 0 to 36, side 0 the whole 0 to 640, and side 1 gives 604 to 640.
        static int Start(int side) => side > 0 ? Cell - Outline : 0;
        static int End(int side) => side < 0 ? Outline : Cell;
    }

    bool IsOpen(Vector2Int cell, int x, int y)
    {
        cell += new Vector2Int(x, y);
        if (_map.DrawnTile(cell) is { Sprite: null })
            return false;

        // The shift leads from a cell here to the same place in the neighbour: with corners at
        // 1280 here and 0 there it is 2, so cell 0 here is cell 2 there.
        foreach (var (other, shift, _) in _neighbours)
        {
            if (other.DrawnTile(cell + shift) is { Sprite: null })
                return false;
        }
        return true;
    }

    static void Add(List<Box> boxes, Vector2Int cell, int left, int bottom, int right, int top)
    {
        var box = new Box(cell.X * Cell + left, cell.Y * Cell + bottom, cell.X * Cell + right, cell.Y * Cell + top);
        // Only the last box is tried, and only where the new one starts at its right edge with the
        // same height: three body cells in a row become one box from 0 to 1920.
        if (boxes is [.., var last] && (last.Right, last.Bottom, last.Top) == (box.Left, box.Bottom, box.Top))
            boxes[^1] = last with { Right = box.Right };
        else
            boxes.Add(box);
    }

    static uint Scramble(int x, int y)
    {
        uint mixed = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77;
        // Folding high bits into low ones matters because AddSpeckle takes a remainder and
        // separate groups of bits from the result.
        mixed = (mixed ^ mixed >> 15) * 0x2C1B3C6D;
        return mixed ^ mixed >> 13;
    }

    readonly record struct Box(int Left, int Bottom, int Right, int Top);
}

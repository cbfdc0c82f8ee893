/*
 * Builds collision outlines from the tiles: plain square tiles merge into rectangles, and each
 * sloped tile gets its own triangle. PlaceShapes rebuilds the cached outlines only while they are
 * null, which is how a tile map change takes effect; otherwise it just places the existing shapes
 * with the new transform.
 */
namespace FalseFloor.Engine;

/// <summary>Makes the tile map on its object solid. Tiles are merged into boxes, row by row, so that no floor has a seam.</summary>
public sealed class TilemapCollider2D : Collider2D
{
    [Field] Tilemap _tilemap = null!;

    List<Vector2[]>? _outlines;

    protected override void Awake()
    {
        base.Awake();
        _tilemap.Changed += () => Reshape(ref _outlines, null);
    }

    private protected override void PlaceShapes(List<ConvexShape> shapes, in Matrix3x2 toWorld)
    {
        if (_outlines is null)
        {
            _outlines = [.. MergeSquares().Select(OutlineOf), .. _tilemap.Cells.Where(cell => !IsSquare(cell)).Select(SlopeOutlineOf)];
            // One shape per outline, in the same order, because the loop below pairs them by
            // index.
            shapes.Clear();
            shapes.AddRange(_outlines.Select(_ => new ConvexShape()));
        }

        for (int i = 0; i < _outlines.Count; i++)
            shapes[i].SetOutline(_outlines[i], toWorld);
    }

    List<CellRange> MergeSquares()
    {
        var blocks = new List<CellRange>();
        var runStarts = _tilemap.Cells.Where(cell => IsSquare(cell) && !IsSquare(cell with { X = cell.X - 1 }));
        // Rows must come in rising Y, so that the block a run could extend is already in the list.
        foreach (var start in runStarts.OrderBy(cell => cell.Y).ThenBy(cell => cell.X))
        {
            var end = start;
            while (IsSquare(end with { X = end.X + 1 }))
                end = end with { X = end.X + 1 };

            // A run joins a block only if both ends match and the block stops one row lower. With
            // a block from (2, 0) to (5, 0), a run from (2, 1) to (5, 1) raises its Max to (5, 1).
            int below = blocks.FindIndex(block => block.Min.X == start.X && block.Max == end with { Y = end.Y - 1 });
            if (below >= 0)
                blocks[below] = blocks[below] with { Max = end };
            else
                blocks.Add(new CellRange(start, end));
        }
        return blocks;
    }

    bool IsSquare(Vector2Int cell) => _tilemap.GetTile(cell) is { Slope: TileSlope.None };

    Vector2[] OutlineOf(CellRange block)
    {
        // Max is the last cell inside the block, so the far corner belongs to the cell diagonally
        // beyond it.
        var (min, max) = (CornerOf(block.Min), CornerOf(block.Max + new Vector2Int(1, 1)));
        return [min, new(max.X, min.Y), max, new(min.X, max.Y)];
    }

    Vector2[] SlopeOutlineOf(Vector2Int cell)
    {
        // The third corner sits above the right end of the base when rising, otherwise above the
        // left.
        var peak = new Vector2Int(_tilemap.GetTile(cell)!.Slope == TileSlope.Rising ? 1 : 0, 1);
        return [CornerOf(cell), CornerOf(cell + new Vector2Int(1, 0)), CornerOf(cell + peak)];
    }

    Vector2 CornerOf(Vector2Int cell) => _tilemap.CellRect(cell).Min;
}

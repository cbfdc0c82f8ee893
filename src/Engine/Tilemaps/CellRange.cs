namespace FalseFloor.Engine;

/// <summary>A block of cells, with both corners included.</summary>
readonly record struct CellRange(Vector2Int Min, Vector2Int Max)
{
    public static CellRange Empty => new(default, new Vector2Int(-1, -1));

    public bool IsEmpty => Max.X < Min.X;

    public bool Contains(Vector2Int cell) => cell.X >= Min.X && cell.X <= Max.X && cell.Y >= Min.Y && cell.Y <= Max.Y;

    public CellRange Including(Vector2Int cell) => IsEmpty
        ? new(cell, cell)
        : new(new(Math.Min(Min.X, cell.X), Math.Min(Min.Y, cell.Y)), new(Math.Max(Max.X, cell.X), Math.Max(Max.Y, cell.Y)));

    /// <summary>Whether the other block, once shifted, overlaps this one or meets it at a side or corner.</summary>
    public bool Touches(CellRange other, Vector2Int shift) =>
        other.Min.X + shift.X <= Max.X + 1 && other.Max.X + shift.X >= Min.X - 1
        && other.Min.Y + shift.Y <= Max.Y + 1 && other.Max.Y + shift.Y >= Min.Y - 1;
}

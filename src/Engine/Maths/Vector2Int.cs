namespace FalseFloor.Engine;

/// <summary>A pair of whole numbers: a grid cell or a size in pixels.</summary>
public readonly record struct Vector2Int(int X, int Y) : IContentValue<Vector2Int>
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static implicit operator Vector2(Vector2Int value) => new(value.X, value.Y);

    public static Vector2Int FromContent(ContentNode node) => node.Items is [var x, var y]
        ? new(x.Integer, y.Integer)
        : throw node.Error("Expected two whole numbers: [x, y].");
}

namespace FalseFloor.Engine;

/// <summary>A box of whole pixels: its lower left corner and its size.</summary>
public readonly record struct PixelBox(Vector2Int Corner, Vector2Int Size)
{
    /// <summary>Holds no pixel, and adds none to a union.</summary>
    public static readonly PixelBox Empty = default;

    public int Area => Size.X * Size.Y;

    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    /// <summary>The smallest box of whole pixels that holds the box.</summary>
    public static PixelBox Around(Rect box)
    {
        int left = (int)MathF.Floor(box.Min.X), bottom = (int)MathF.Floor(box.Min.Y);
        return new(new(left, bottom), new((int)MathF.Ceiling(box.Max.X) - left, (int)MathF.Ceiling(box.Max.Y) - bottom));
    }

    /// <summary>The part of it that lies within the other; empty where they do not meet.</summary>
    public PixelBox Within(PixelBox other)
    {
        Vector2Int far = Corner + Size, otherFar = other.Corner + other.Size;
        var corner = new Vector2Int(Math.Max(Corner.X, other.Corner.X), Math.Max(Corner.Y, other.Corner.Y));
        var size = new Vector2Int(Math.Min(far.X, otherFar.X), Math.Min(far.Y, otherFar.Y)) - corner;
        return size.X > 0 && size.Y > 0 ? new(corner, size) : Empty;
    }

    /// <summary>The smallest box that holds both.</summary>
    public PixelBox Union(PixelBox other)
    {
        if (IsEmpty)
            return other;
        if (other.IsEmpty)
            return this;
        Vector2Int far = Corner + Size, otherFar = other.Corner + other.Size;
        var corner = new Vector2Int(Math.Min(Corner.X, other.Corner.X), Math.Min(Corner.Y, other.Corner.Y));
        return new(corner, new Vector2Int(Math.Max(far.X, otherFar.X), Math.Max(far.Y, otherFar.Y)) - corner);
    }
}

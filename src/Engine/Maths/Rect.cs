/*
 * Stores a box as two corners and derives its edges, size and centre from them on each call.
 * Nothing orders the corners, so a negative size yields Min beyond Max, and Contains is then false
 * for every point.
 */
namespace FalseFloor.Engine;

/// <summary>An axis-aligned box. Y points up, so <see cref="Min"/> is the lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max) : IContentValue<Rect>
{
    public float Left => Min.X;
    public float Right => Max.X;
    public float Bottom => Min.Y;
    public float Top => Max.Y;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public static Rect FromSize(Vector2 min, Vector2 size) => new(min, min + size);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Strict comparisons: boxes that only share an edge do not overlap, although Contains counts
    /// the edge as inside.
    /// </summary>
    public bool Overlaps(Rect other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Moved(Vector2 offset) => new(Min + offset, Max + offset);

    /// <summary>The smallest box that holds this one after the transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // Each term is made positive on its own, or a rotation's opposite signs would cancel. A 4
        // by 2 box turned 90 degrees comes out about 2 by 4. Translation affects only the centre
        // below.
        var size = new Vector2(
            MathF.Abs(matrix.M11 * Width) + MathF.Abs(matrix.M21 * Height),
            MathF.Abs(matrix.M12 * Width) + MathF.Abs(matrix.M22 * Height));
        return FromCenter(Vector2.Transform(Center, matrix), size);
    }

    public static Rect FromContent(ContentNode node) => node.Items is [var x, var y, var width, var height]
        ? FromSize(new(x.Number, y.Number), new(width.Number, height.Number))
        : throw node.Error("A box is written [left, bottom, width, height].");
}

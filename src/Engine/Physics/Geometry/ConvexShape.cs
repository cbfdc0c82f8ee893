/*
 * Holds one shape in world space and answers point, proximity and ray questions about it. The Set
 * methods fill the points and bounds, and for outlines the normals, so one of them must run before
 * any query, and again when the shape moves. IsWithin rejects by bounds, then measures from a
 * circle's centre with DistanceTo or compares two outlines through WidestGapTo. Raycast picks its
 * calculation by the number of points.
 */
namespace FalseFloor.Engine;

/// <summary>
/// A circle (one point), a segment (two) or an anticlockwise polygon, in the world. Queries use these rather than the physics
/// library's shapes, which cannot be scaled, have a skin, and move only when the world is stepped.
/// </summary>
sealed class ConvexShape
{
    const float SmallestArea = 1e-8f;

    /// <summary>
    /// The unit normal at i belongs to the side from Points[i] to the next point. It faces outward
    /// only because the points run anticlockwise. A circle does not use its entry.
    /// </summary>
    Vector2[] _normals = [];

    public Vector2[] Points { get; private set; } = [];
    public float Radius { get; private set; }
    public Rect Bounds { get; private set; }

    /// <summary>Scaled to nothing, so that nothing hits or touches it.</summary>
    public bool IsEmpty { get; private set; }

    public bool IsCircle => Points.Length == 1;
    public bool IsSegment => Points.Length == 2;

    public void SetCircle(Vector2 center, float radius)
    {
        Resize(1);
        Points[0] = center;
        Radius = radius;
        IsEmpty = radius <= 0;
        Bounds = Rect.FromCenter(center, new Vector2(2 * radius));
    }

    public void SetBox(Vector2 size, in Matrix3x2 toWorld)
    {
        var half = size / 2;
        SetOutline([-half, new(half.X, -half.Y), half, new(-half.X, half.Y)], toWorld);
    }

    public void SetOutline(ReadOnlySpan<Vector2> outline, in Matrix3x2 toWorld)
    {
        Resize(outline.Length);
        for (int i = 0; i < outline.Length; i++)
            Points[i] = Vector2.Transform(outline[i], toWorld);

        float area = SignedArea();
        // A mirroring transform turns the outline clockwise, which would make the normals face
        // inward, so the order is turned back.
        if (area < 0)
            Array.Reverse(Points);
        // A segment has no area, so only coinciding ends make it empty.
        IsEmpty = IsSegment ? Points[0] == Points[1] : MathF.Abs(area) < SmallestArea;

        var (min, max) = (Points[0], Points[0]);
        for (int i = 0; i < Points.Length; i++)
        {
            var side = After(i) - Points[i];
            _normals[i] = new Vector2(side.Y, -side.X).Normalized();
            (min, max) = (Vector2.Min(min, Points[i]), Vector2.Max(max, Points[i]));
        }
        Bounds = new Rect(min, max);
    }

    public bool Contains(Vector2 point) => !IsEmpty && !IsSegment && DistanceTo(point) <= 0;

    public bool IsWithin(float distance, ConvexShape other)
    {
        if (IsEmpty || other.IsEmpty || !Bounds.Grown(distance).Overlaps(other.Bounds))
            return false;
        if (IsCircle)
            return other.DistanceTo(Points[0]) < Radius + distance;
        if (other.IsCircle)
            return other.IsWithin(distance, this);
        // One side that has the whole other shape at least this far beyond it settles the matter,
        // so the sides of both are tried. At distance 0, touching gives a gap of 0 and fails.
        return WidestGapTo(other.Points) < distance && other.WidestGapTo(Points) < distance;
    }

    /// <summary>Where a ray with a unit direction enters. One that starts inside never does.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float length, out float distance, out Vector2 normal)
    {
        (distance, normal) = IsEmpty ? (-1, default)
            : IsCircle ? EnterCircle(origin, direction)
            : IsSegment ? CrossSegment(origin, direction)
            : EnterPolygon(origin, direction);
        // A miss comes back as -1 and a start inside as a negative entry, so one test drops both.
        return distance >= 0 && distance <= length;
    }

    (float, Vector2) EnterCircle(Vector2 origin, Vector2 direction)
    {
        var toCenter = Points[0] - origin;
        // How far the ray's line passes from the centre. With toCenter (5, 3), direction (1, 0)
        // and radius 5, this is 3, half the chord is 4, and the ray enters at 5 - 4 = 1.
        float aside = Vector2.Cross(direction, toCenter);
        if (MathF.Abs(aside) >= Radius)
            return (-1, default);

        float distance = Vector2.Dot(toCenter, direction) - MathF.Sqrt(Radius * Radius - aside * aside);
        return (distance, (direction * distance - toCenter).Normalized());
    }

    (float, Vector2) CrossSegment(Vector2 origin, Vector2 direction)
    {
        var (toStart, side) = (Points[0] - origin, Points[1] - Points[0]);
        float slant = Vector2.Cross(direction, side);
        if (slant == 0 || Vector2.Cross(toStart, direction) / slant is < 0 or > 1)
            return (-1, default);

        return (Vector2.Cross(toStart, side) / slant, _normals[Vector2.Dot(_normals[0], direction) < 0 ? 0 : 1]);
    }

    (float, Vector2) EnterPolygon(Vector2 origin, Vector2 direction)
    {
        // The ray is inside between its latest entry and its earliest exit over the sides. For a
        // square from -1 to 1 and a ray from (-3, 0) along (1, 0), entry is 2, exit is 4 and the
        // normal is (-1, 0).
        var (entry, exit, normal) = (float.MinValue, float.MaxValue, Vector2.Zero);
        for (int i = 0; i < Points.Length; i++)
        {
            float depth = Vector2.Dot(_normals[i], Points[i] - origin);
            float approach = Vector2.Dot(_normals[i], direction);
            if (approach == 0 && depth < 0)
                return (-1, default);

            if (approach > 0)
                exit = MathF.Min(exit, depth / approach);
            else if (approach < 0 && depth / approach > entry)
                (entry, normal) = (depth / approach, _normals[i]);
        }
        return (entry <= exit ? entry : -1, normal);
    }

    float DistanceTo(Vector2 point)
    {
        if (IsCircle)
            return Vector2.Distance(point, Points[0]) - Radius;
        // A segment skips this shortcut, because a point in line with it but past its end has a
        // gap of 0 to both normals and would seem to touch it.
        if (!IsSegment && WidestGapTo([point]) <= 0)
            return 0;

        float nearest = float.MaxValue;
        for (int i = 0; i < Points.Length; i++)
        {
            var side = After(i) - Points[i];
            float along = Maths.Clamp01(Vector2.Dot(point - Points[i], side) / side.LengthSquared());
            nearest = MathF.Min(nearest, Vector2.Distance(point, Points[i] + side * along));
        }
        return nearest;
    }

    /// <summary>How far the points lie beyond the side that best separates them from this shape.</summary>
    float WidestGapTo(ReadOnlySpan<Vector2> points)
    {
        float widest = float.MinValue;
        for (int i = 0; i < Points.Length; i++)
        {
            float gap = float.MaxValue;
            foreach (var point in points)
                gap = MathF.Min(gap, Vector2.Dot(_normals[i], point - Points[i]));
            widest = MathF.Max(widest, gap);
        }
        return widest;
    }

    float SignedArea()
    {
        float twice = 0;
        for (int i = 1; i < Points.Length - 1; i++)
            twice += Vector2.Cross(Points[i] - Points[0], Points[i + 1] - Points[0]);
        return twice / 2;
    }

    /// <summary>
    /// Wraps at the end, so a segment has two sides, there and back, with opposite normals.
    /// </summary>
    Vector2 After(int index) => Points[index + 1 == Points.Length ? 0 : index + 1];

    void Resize(int count)
    {
        if (Points.Length != count)
            (Points, _normals) = (new Vector2[count], new Vector2[count]);
    }
}

namespace FalseFloor.Kit;

/// <summary>One convex piece of a collider near a character, in that character's upright frame.</summary>
sealed class Obstacle
{
    readonly List<Vector2> _corners = [];
    Rect _bounds;

    public Collider2D Collider { get; private set; } = null!;
    public bool IsOneWay { get; private set; }

    /// <summary>How far it has travelled since the character's last step.</summary>
    public Vector2 Motion { get; private set; }

    public void Set(Collider2D collider, ReadOnlySpan<Vector2> corners, in Matrix3x2 toFrame, bool isOneWay, Vector2 motion)
    {
        (Collider, IsOneWay, Motion) = (collider, isOneWay, motion);
        _corners.Clear();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var worldCorner in corners)
        {
            var corner = Vector2.Transform(worldCorner, toFrame);
            _corners.Add(corner);
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }
        _bounds = new Rect(min, max);
    }

    /// <summary>Its extent along an axis, within the lane that the box covers on the other; false if it is not in the lane.</summary>
    public bool Measure(in Rect box, int axis, out float low, out float high)
    {
        int across = Axis.Other(axis);
        (low, high) = (float.MaxValue, float.MinValue);
        var (from, to) = (box.Min[across], box.Max[across]);
        if (_bounds.Max[across] <= from || _bounds.Min[across] >= to)
            return false;

        var previous = _corners[^1];
        foreach (var corner in _corners)
        {
            if (ClipEdge(previous, corner, across, from, to, out float start, out float end))
                (low, high) = (MathF.Min(low, MathF.Min(start, end)), MathF.Max(high, MathF.Max(start, end)));
            previous = corner;
        }
        return low <= high;
    }

    /// <summary>The normal of what the box would stand on: straight up if that is a corner or a flat top.</summary>
    public Vector2 TopNormal(in Rect box)
    {
        float x = Math.Clamp(PeakX(), box.Left, box.Right);
        var (normal, top) = (Vector2.UnitY, float.MinValue);
        if (x > box.Left && x < box.Right)
            return normal;

        var previous = _corners[^1];
        foreach (var corner in _corners)
        {
            var edge = corner.X > previous.X ? corner - previous : previous - corner;
            if (ClipEdge(previous, corner, Axis.X, x, x, out float height, out _) && height > top)
                (normal, top) = (new Vector2(-edge.Y, edge.X).Normalized(), height);
            previous = corner;
        }
        return normal;
    }

    float PeakX()
    {
        var peak = _corners[0];
        foreach (var corner in _corners)
            peak = corner.Y > peak.Y ? corner : peak;
        return peak.X;
    }

    /// <summary>Cuts an edge to a lane and gives the other coordinate of its two ends.</summary>
    static bool ClipEdge(Vector2 a, Vector2 b, int across, float from, float to, out float start, out float end)
    {
        (start, end) = (0, 0);
        if (a[across] > b[across])
            (a, b) = (b, a);
        if (a[across] == b[across] || b[across] < from || a[across] > to)
            return false;

        int along = Axis.Other(across);
        start = float.Lerp(a[along], b[along], Maths.InverseLerp(a[across], b[across], from));
        end = float.Lerp(a[along], b[along], Maths.InverseLerp(a[across], b[across], to));
        return true;
    }
}

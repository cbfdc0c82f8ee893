namespace FalseFloor.Engine;

/// <summary>Questions about what is where, and the settings of the physical world. Queries skip triggers unless asked.</summary>
public static class Physics2D
{
    /// <summary>Stands in for an endless ray, whose end could not be computed.</summary>
    const float LongestRay = 1e5f;

    static readonly ConvexShape s_probe = new();

    public static Vector2 Gravity { get; set; } = new(0, -30);

    /// <summary>The nearest hit. A ray ignores a collider that it starts inside.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float length, LayerMask mask, bool includeTriggers = false)
    {
        RaycastHit2D nearest = default;
        Raycast(origin, direction, length, mask, new Span<RaycastHit2D>(ref nearest), includeTriggers);
        return nearest;
    }

    /// <summary>Fills the buffer with the nearest hits, nearest first and one for each collider, and returns their number.</summary>
    public static int Raycast(
        Vector2 origin, Vector2 direction, float length, LayerMask mask, Span<RaycastHit2D> hits, bool includeTriggers = false)
    {
        direction = direction.Normalized();
        length = MathF.Min(length, LongestRay);
        var end = origin + direction * length;
        int count = 0;
        foreach (var collider in ColliderIndex.Near(new(Vector2.Min(origin, end), Vector2.Max(origin, end)), mask, includeTriggers))
        {
            if (collider.Raycast(origin, direction, length) is { IsHit: true } hit)
                count = InsertByDistance(hits, count, hit);
        }
        return count;
    }

    /// <summary>One of the colliders that overlap the box, if any does. Merely touching is not overlapping.</summary>
    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle, LayerMask mask, bool includeTriggers = false)
    {
        Collider2D found = null!;
        OverlapBox(center, size, angle, mask, new Span<Collider2D>(ref found), includeTriggers);
        return found;
    }

    public static int OverlapBox(
        Vector2 center, Vector2 size, float angle, LayerMask mask, Span<Collider2D> found, bool includeTriggers = false)
    {
        s_probe.SetBox(size, Maths.Rotation(angle) * Matrix3x2.CreateTranslation(center));
        return OverlapProbe(mask, found, includeTriggers);
    }

    public static Collider2D? OverlapPoint(Vector2 point, LayerMask mask, bool includeTriggers = false)
    {
        foreach (var collider in ColliderIndex.Near(new Rect(point, point), mask, includeTriggers))
        {
            if (collider.OverlapPoint(point))
                return collider;
        }
        return null;
    }

    internal static LayerMask LayersTouching(Layer layer) =>
        layer == Layer.NoCollision ? LayerMask.None : LayerMask.All.Without(Layer.NoCollision);

    internal static void Step(float seconds)
    {
        ColliderIndex.CatchUp();
        Simulation.Step(seconds);
        Contacts.Update();
    }

    static int OverlapProbe(LayerMask mask, Span<Collider2D> found, bool includeTriggers)
    {
        int count = 0;
        foreach (var collider in ColliderIndex.Near(s_probe.Bounds, mask, includeTriggers))
        {
            if (count < found.Length && collider.IsWithin(0, s_probe))
                found[count++] = collider;
        }
        return count;
    }

    static int InsertByDistance(Span<RaycastHit2D> hits, int count, RaycastHit2D hit)
    {
        int place = count;
        for (; place > 0 && hits[place - 1].Distance > hit.Distance; place--)
        {
            if (place < hits.Length)
                hits[place] = hits[place - 1];
        }

        if (place < hits.Length)
            hits[place] = hit;
        return Math.Min(count + 1, hits.Length);
    }
}

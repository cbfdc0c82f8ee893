using System.Runtime.InteropServices;

namespace FalseFloor.Engine;

/// <summary>
/// The enabled colliders, with their bounds packed side by side. A stage has a few hundred at most, and at that size a
/// straight scan beats a tree and costs nothing to keep up.
/// </summary>
static class ColliderIndex
{
    static readonly List<Collider2D> s_colliders = [];
    static readonly List<Rect> s_bounds = [];
    static readonly List<Collider2D> s_moved = [];
    static readonly List<Collider2D> s_found = [];
    static int s_lastIdentity;

    public static ReadOnlySpan<Collider2D> All => CollectionsMarshal.AsSpan(s_colliders);

    public static void Add(Collider2D collider)
    {
        collider.Slot = s_colliders.Count;
        collider.Identity = ++s_lastIdentity;
        s_colliders.Add(collider);
        s_bounds.Add(collider.Bounds);
    }

    public static void Remove(Collider2D collider)
    {
        int last = s_colliders.Count - 1;
        s_colliders[collider.Slot] = s_colliders[last];
        s_bounds[collider.Slot] = s_bounds[last];
        s_colliders[last].Slot = collider.Slot;
        s_colliders.RemoveAt(last);
        s_bounds.RemoveAt(last);
        collider.Slot = -1;
        collider.Identity = 0;
    }

    public static void NoteMoved(Collider2D collider) => s_moved.Add(collider);

    public static void CatchUp()
    {
        foreach (var collider in s_moved)
        {
            if (collider.Slot >= 0)
                s_bounds[collider.Slot] = collider.Bounds;
        }
        s_moved.Clear();
    }

    /// <summary>The colliders on those layers whose bounds meet the area. The result lasts until the next search.</summary>
    public static ReadOnlySpan<Collider2D> Near(Rect area, LayerMask mask, bool includeTriggers)
    {
        CatchUp();
        s_found.Clear();
        var (min, max) = area;
        var bounds = CollectionsMarshal.AsSpan(s_bounds);
        for (int i = 0; i < bounds.Length; i++)
        {
            ref var box = ref bounds[i];
            if (box.Min.X > max.X || box.Max.X < min.X || box.Min.Y > max.Y || box.Max.Y < min.Y)
                continue;

            var collider = s_colliders[i];
            if (mask.Contains(collider.GameObject.Layer) && (includeTriggers || !collider.IsTrigger))
                s_found.Add(collider);
        }
        return CollectionsMarshal.AsSpan(s_found);
    }
}

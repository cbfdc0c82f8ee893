namespace FalseFloor.Engine;

/// <summary>
/// A shape that rays can hit and bodies can touch. It follows its transform's position, rotation and scale, and a query
/// sees a change at once.
/// </summary>
[RunOrder(-1000)]
public abstract class Collider2D : Component
{
    readonly List<ConvexShape> _shapes = [];
    Vector2 _offset;
    Rect _bounds;
    bool _stale = true;

    /// <summary>A trigger reports what enters it, but stops nothing.</summary>
    [Field]
    public bool IsTrigger { get; set; }

    [Field]
    public Vector2 Offset
    {
        get => _offset;
        set => Reshape(ref _offset, value);
    }

    /// <summary>How hard dynamic bodies slide on it.</summary>
    [Field]
    public float Friction { get; private set; } = 0.4f;

    [Field]
    public float Bounciness { get; private set; }

    /// <summary>The box around it in the world, also while it is disabled.</summary>
    public Rect Bounds
    {
        get
        {
            Place();
            return _bounds;
        }
    }

    /// <summary>The body on this object or the nearest one above it, as found when either was enabled.</summary>
    public Rigidbody2D? AttachedRigidbody { get; internal set; }

    public int PieceCount => Shapes.Count;

    /// <summary>The convex pieces, in the world.</summary>
    internal List<ConvexShape> Shapes
    {
        get
        {
            Place();
            return _shapes;
        }
    }

    /// <summary>Its place in the <see cref="ColliderIndex"/>, or -1.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>New each time it is enabled, so that no contact survives a spell of being disabled.</summary>
    internal int Identity { get; set; }

    /// <summary>Counts the changes of its own outline, as opposed to those of its transform.</summary>
    internal int Revision { get; private set; }

    /// <summary>The world corners of one convex piece, or none if it misses the area. A circle is drawn into the scratch space.</summary>
    public ReadOnlySpan<Vector2> OutlineNear(int piece, Rect area, Span<Vector2> scratch)
    {
        var shape = Shapes[piece];
        if (shape.IsEmpty || !shape.Bounds.Overlaps(area))
            return [];
        if (!shape.IsCircle)
            return shape.Points;

        for (int i = 0; i < scratch.Length; i++)
            scratch[i] = shape.Points[0] + new Vector2(shape.Radius, 0).Rotated(360f * i / scratch.Length);
        return scratch;
    }

    public bool OverlapPoint(Vector2 point)
    {
        foreach (var shape in Shapes)
        {
            if (shape.Contains(point))
                return true;
        }
        return false;
    }

    /// <summary>Whether the two overlap now, whatever their layers.</summary>
    public bool Overlaps(Collider2D other) => IsWithin(0, other);

    internal bool IsWithin(float distance, Collider2D other)
    {
        foreach (var shape in other.Shapes)
        {
            if (IsWithin(distance, shape))
                return true;
        }
        return false;
    }

    internal bool IsWithin(float distance, ConvexShape other)
    {
        foreach (var shape in Shapes)
        {
            if (shape.IsWithin(distance, other))
                return true;
        }
        return false;
    }

    internal RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float length)
    {
        RaycastHit2D nearest = default;
        foreach (var shape in Shapes)
        {
            if (shape.Raycast(origin, direction, length, out float distance, out var normal))
            {
                length = distance;
                nearest = new RaycastHit2D(this, origin + direction * distance, normal, distance);
            }
        }
        return nearest;
    }

    protected override void Awake() => Transform.Moved += MarkStale;

    protected override void OnEnable()
    {
        AttachedRigidbody = GetComponentInParent<Rigidbody2D>();
        ColliderIndex.Add(this);
    }

    protected override void OnDisable() => ColliderIndex.Remove(this);

    protected override void OnDestroy() => Transform.Moved -= MarkStale;

    /// <summary>Brings the pieces up to date; the list is empty the first time.</summary>
    private protected abstract void PlaceShapes(List<ConvexShape> shapes, in Matrix3x2 toWorld);

    private protected void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Revision++;
        MarkStale();
    }

    private protected static ConvexShape OnlyShape(List<ConvexShape> shapes)
    {
        if (shapes.Count == 0)
            shapes.Add(new ConvexShape());
        return shapes[0];
    }

    void MarkStale()
    {
        if (!_stale && Slot >= 0)
            ColliderIndex.NoteMoved(this);
        _stale = true;
    }

    void Place()
    {
        if (!_stale)
            return;

        // Until it wakes it is not told of moves, so nothing can be cached.
        _stale = !IsAwake;
        PlaceShapes(_shapes, Matrix3x2.CreateTranslation(_offset) * Transform.LocalToWorld);
        _bounds = _shapes.Count > 0 ? _shapes[0].Bounds : Rect.FromCenter(Transform.Position, Vector2.Zero);
        foreach (var shape in _shapes)
            _bounds = new Rect(Vector2.Min(_bounds.Min, shape.Bounds.Min), Vector2.Max(_bounds.Max, shape.Bounds.Max));
    }
}

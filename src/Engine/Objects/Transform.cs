namespace FalseFloor.Engine;

/// <summary>An object's place in the tree and in the plane. Y points up; angles are degrees, anticlockwise.</summary>
public class Transform : ILifetime
{
    readonly List<Transform> _children = [];
    Vector2 _localPosition;
    float _localRotation;
    Vector2 _localScale = Vector2.One;
    Matrix3x2 _localToWorld;
    bool _stale = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    /// <summary>Raised by the first change of its place in the world since <see cref="LocalToWorld"/> was last read.</summary>
    internal event Action? Moved;

    public GameObject GameObject { get; }
    public bool IsDestroyed => GameObject.IsDestroyed;
    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;

    /// <summary>Walk it by index in per-frame code; its enumerator allocates.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The same as <see cref="Children"/>, for walks over every widget in every frame, which the interface slows.</summary>
    internal List<Transform> ChildList => _children;

    public virtual Vector2 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public float LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + Parent.Handedness * LocalRotation;
        set => LocalRotation = Parent is null ? value : Parent.Handedness * (value - Parent.Rotation);
    }

    /// <summary>The product of the scales up the tree; exact unless a rotation lies under an uneven scale.</summary>
    public Vector2 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector2 Right => Vector2.UnitX.Rotated(Rotation);
    public Vector2 Up => Vector2.UnitY.Rotated(Rotation);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_stale)
            {
                var local = Matrix3x2.CreateScale(LocalScale) * Maths.Rotation(LocalRotation);
                local.Translation = LocalPosition;
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _stale = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>The place among the parent's children. Later widgets are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>The scene that holds this transform as one of its roots.</summary>
    internal Scene? RootOf { get; private set; }

    float Handedness => WorldScale is var scale && scale.X * scale.Y < 0 ? -1 : 1;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this transform's space; the origin while it is scaled to nothing.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first descendant of that name, depth first, inactive ones included.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if ((child.GameObject.Name == name ? child : child.Find(name)) is { } found)
                return found;
        }
        return null;
    }

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new LifecycleException($"'{GameObject.Name}' cannot be put inside itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Attach(parent, GameObject.Scene);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var outer = parent?.WorldScale ?? Vector2.One;
            if (outer.X != 0 && outer.Y != 0)
                LocalScale = scale / outer;
        }
        GameObject.RefreshActivity();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children)
            child.GameObject.Destroy();
    }

    /// <summary>Moves under a parent or, without one, among the roots of a scene. Runs no hooks.</summary>
    internal void Attach(Transform? parent, Scene? scene)
    {
        Parent?._children.Remove(this);
        RootOf?.RemoveRoot(GameObject);

        Parent = parent;
        RootOf = parent is null ? scene : null;

        Parent?._children.Add(this);
        RootOf?.AddRoot(GameObject);
        MarkStale();
    }

    internal virtual void CopyPoseFrom(Transform other)
    {
        _localPosition = other._localPosition;
        LocalRotation = other.LocalRotation;
        LocalScale = other.LocalScale;
    }

    private protected void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        MarkStale();
    }

    void MarkStale()
    {
        // A stale transform never has a fresh descendant, since reading one refreshes its ancestors.
        if (_stale)
            return;

        _stale = true;
        Moved?.Invoke();
        foreach (var child in _children)
            child.MarkStale();
    }
}

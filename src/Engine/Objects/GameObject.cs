namespace FalseFloor.Engine;

/// <summary>A named node of a scene: a transform, some components and some children.</summary>
public sealed class GameObject : ILifetime
{
    static readonly Stack<List<Component>> s_spareLists = [];

    readonly List<Component> _components = [];
    readonly DrawingParts _parts = new();
    bool _doomed;

    /// <summary>Creates an active, empty object. Under a widget it gets a <see cref="Engine.RectTransform"/>.</summary>
    public GameObject(string name, Transform? parent = null) : this(name, parent is RectTransform, active: true)
    {
        Transform.Attach(parent, Scenes.Active);
        RefreshActivity();
    }

    /// <summary>Creates an object that is in no scene yet and stays asleep until <see cref="RefreshActivity"/>.</summary>
    internal GameObject(string name, bool isWidget, bool active)
    {
        Name = name;
        ActiveSelf = active;
        Transform = isWidget ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Layer Layer { get; set; }
    public Transform Transform { get; }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new LifecycleException($"'{Name}' is not a widget: give it a 'rect'.");

    public bool ActiveSelf { get; private set; }
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    public Scene? Scene => Transform.Root.RootOf;

    /// <summary>Walk it by index in per-frame code; its enumerator allocates.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Counts deactivations, by which a routine knows that its object went away even if it came back since.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>
    /// The components that drawing asks for, kept in step with <see cref="Components"/> as they are added and taken away, so
    /// that a frame finds them without allocating, also the first time that it draws an object.
    /// </summary>
    internal DrawingParts Parts => _parts;

    internal bool IsDoomed => _doomed || Transform.Parent?.GameObject.IsDoomed == true;
    internal ObjectOrigin? Origin { get; set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Adds a component; <paramref name="configure"/> runs before it wakes.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        if (IsDestroyed)
            throw new LifecycleException($"Cannot add {typeof(T).Name} to '{Name}', which is destroyed.");

        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.Refresh();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new LifecycleException($"'{Name}' has no {typeof(T).Name}.");

    public List<T> GetComponents<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>The first match on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Transform.Parent?.GameObject.GetComponentInParent<T>();

    /// <summary>The first match on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = GetComponent<T>();
        for (int i = 0; found is null && i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].GameObject;
            if (includeInactive || child.ActiveSelf)
                found = child.GetComponentInChildren<T>(includeInactive);
        }
        return found;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Makes a fresh copy of this object as its content describes it, at this object's local pose. References that lead
    /// out of it lead to the same objects as the original's.
    /// </summary>
    public GameObject Clone(Transform? parent = null)
    {
        var origin = Origin ?? throw new LifecycleException($"'{Name}' was not made from content, so it cannot be cloned.");
        var copy = origin.Rebuild();
        copy.ActiveSelf = ActiveSelf;
        copy.Transform.CopyPoseFrom(Transform);
        copy.Transform.Attach(parent, Scenes.Active);
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>Makes this a root object that no scene load takes away.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        Transform.Attach(null, Scenes.Persistent);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (_doomed)
            return;

        _doomed = true;
        Scheduler.DestroyLater(DestroyNow);
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.AttachTo(this);
        _components.Add(component);
        _parts.Find(_components);
    }

    internal void Detach(Component component)
    {
        _components.Remove(component);
        _parts.Find(_components);
    }

    internal void CollectComponents<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        for (int i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].GameObject;
            if (includeInactive || child.ActiveSelf)
                child.CollectComponents(found, includeInactive);
        }
    }

    internal void RefreshActivity() => RefreshActivity([this]);

    /// <summary>Settles every active flag first and runs the hooks afterwards, so that a hook sees a consistent tree.</summary>
    internal static void RefreshActivity(ReadOnlySpan<GameObject> roots)
    {
        var affected = s_spareLists.TryPop(out var spare) ? spare : [];
        foreach (var root in roots)
            root.SettleActivity(affected);

        foreach (var component in affected)
            component.Refresh();

        affected.Clear();
        s_spareLists.Push(affected);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        _doomed = true;
        SetActive(false);
        foreach (var component in GetComponentsInChildren<Component>(includeInactive: true))
            component.DestroyNow();
        MarkDestroyed();
        Transform.Attach(null, null);
    }

    void SettleActivity(List<Component> affected)
    {
        bool active = ActiveSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? Transform.RootOf is not null);
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        if (!active)
            Deactivations++;

        foreach (var component in _components)
            ComponentTraits.InsertInOrder(affected, component);
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].GameObject.SettleActivity(affected);
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].GameObject.MarkDestroyed();
    }
}

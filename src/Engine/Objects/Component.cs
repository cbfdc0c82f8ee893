namespace FalseFloor.Engine;

/// <summary>
/// One behaviour of a <see cref="Engine.GameObject"/>. Override the hooks you need; an exception in one is logged and the
/// frame goes on.
/// </summary>
public abstract class Component : ILifetime
{
    GameObject? _gameObject;
    bool _enabled = true;
    bool _started;
    bool _doomed;

    protected Component() => Traits = ComponentTraits.Of(GetType());

    public GameObject GameObject => _gameObject ?? throw new LifecycleException(
        $"{GetType().Name} belongs to no object. Create it with AddComponent or from content, not with new.");

    public Transform Transform => GameObject.Transform;
    public RectTransform RectTransform => GameObject.RectTransform;
    public string Name => GameObject.Name;

    [Field]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (IsAwake)
                Refresh();
        }
    }

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }
    internal ComponentTraits Traits { get; }
    internal Hook ListedFor { get; set; }

    bool IsDoomed => _doomed || GameObject.IsDoomed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T RequireComponent<T>() where T : class => GameObject.RequireComponent<T>();

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Runs the routine up to its first wait now. It ends when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls back once, at least a frame from now. It survives deactivation, but not destruction.</summary>
    public Routine CallAfter(float seconds, Action action, bool realTime = false) =>
        Routines.CallAfter(this, realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), action);

    /// <summary>Takes this component, but not its object, away at the end of the frame.</summary>
    public void Remove()
    {
        _doomed = true;
        Scheduler.DestroyLater(() =>
        {
            DestroyNow();
            GameObject.Detach(this);
        });
    }

    public override string ToString() => $"{_gameObject?.Name} ({GetType().Name})";

    /// <summary>Runs once, when the object is first active. All references from content are bound by then.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update and after everything created with this component has woken.</summary>
    protected virtual void Start() { }

    /// <summary>Runs before each physics step; not while time stands still.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Runs every frame, also while time stands still (with a <see cref="Time.DeltaTime"/> of 0).</summary>
    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only on components that have woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>The contact hooks also reach a disabled component. One of the two colliders needs a <see cref="Rigidbody2D"/>.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    protected virtual void OnTriggerStay2D(Collider2D other) { }

    protected virtual void OnTriggerExit2D(Collider2D other) { }

    protected virtual void OnCollisionEnter2D(Collider2D other) { }

    protected virtual void OnCollisionStay2D(Collider2D other) { }

    protected virtual void OnCollisionExit2D(Collider2D other) { }

    internal void AttachTo(GameObject gameObject) => _gameObject = gameObject;

    internal bool Wants(Hook hook) => IsActiveAndEnabled && (hook != Hook.Start || (!_started && !IsDoomed));

    /// <summary>Runs whichever of the wake, enable and disable hooks the object's present state calls for.</summary>
    internal void Refresh()
    {
        if (!IsAwake && !IsDestroyed && !IsDoomed && GameObject.ActiveInHierarchy)
        {
            IsAwake = true;
            Run(Hook.Awake);
        }

        bool live = IsAwake && _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
        if (live == IsActiveAndEnabled || (live && IsDoomed))
            return;

        IsActiveAndEnabled = live;
        if (live)
            Scheduler.Enlist(this);
        Run(live ? Hook.OnEnable : Hook.OnDisable);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        IsDestroyed = true;
        if (IsAwake)
            Run(Hook.OnDestroy);
    }

    internal void Run(Hook hook, bool state = false, Collider2D? other = null)
    {
        try
        {
            if (other is null)
                Dispatch(hook, state);
            else
                DispatchContact(hook, other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    void Dispatch(Hook hook, bool state)
    {
        switch (hook)
        {
            case Hook.Awake:
                Awake();
                break;
            case Hook.OnEnable:
                OnEnable();
                break;
            case Hook.Start:
                _started = true;
                Start();
                break;
            case Hook.FixedUpdate:
                FixedUpdate();
                break;
            case Hook.Update:
                Update();
                break;
            case Hook.LateUpdate:
                LateUpdate();
                break;
            case Hook.OnDisable:
                OnDisable();
                break;
            case Hook.OnDestroy:
                OnDestroy();
                break;
            case Hook.OnApplicationPause:
                OnApplicationPause(state);
                break;
            case Hook.OnApplicationFocus:
                OnApplicationFocus(state);
                break;
            case Hook.OnApplicationQuit:
                OnApplicationQuit();
                break;
        }
    }

    void DispatchContact(Hook hook, Collider2D other)
    {
        switch (hook)
        {
            case Hook.OnTriggerEnter2D:
                OnTriggerEnter2D(other);
                break;
            case Hook.OnTriggerStay2D:
                OnTriggerStay2D(other);
                break;
            case Hook.OnTriggerExit2D:
                OnTriggerExit2D(other);
                break;
            case Hook.OnCollisionEnter2D:
                OnCollisionEnter2D(other);
                break;
            case Hook.OnCollisionStay2D:
                OnCollisionStay2D(other);
                break;
            case Hook.OnCollisionExit2D:
                OnCollisionExit2D(other);
                break;
        }
    }
}

namespace FalseFloor.Kit;

/// <summary>An on-screen button that is held rather than clicked. It hides when a <see cref="ControlsModeEvent"/> says so.</summary>
public sealed class TouchButton : Component, IPressHandler, IEventListener<ControlsModeEvent>
{
    [Field] WiredEvent _onPressed = new();
    [Field] WiredEvent _onReleased = new();

    bool _isHeld;

    public void OnPointerDown(PointerEvent pointer)
    {
        _isHeld = true;
        _onPressed.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void OnTgEvent(ControlsModeEvent e) => GameObject.SetActive(e.Status);

    protected override void Awake() => EventBus.AddListener(this);

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => EventBus.RemoveListener(this);

    void Release()
    {
        if (_isHeld)
            _onReleased.Invoke();
        _isHeld = false;
    }
}

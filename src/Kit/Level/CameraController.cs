namespace FalseFloor.Kit;

/// <summary>
/// Follows the player without showing anything outside the level. It moves its own object, so a camera that also shakes
/// belongs on a child.
/// </summary>
[RunOrder(RunOrders.Camera)]
public sealed class CameraController : Component, IEventListener<CameraEvent>
{
    [Field] Camera? _camera;
    [Field] float _lookAhead = 0.9f;
    [Field] Vector2 _offset = new(0, 1);

    /// <summary>How quickly it closes the distance on each axis, per second.</summary>
    [Field] Vector2 _stiffness = new(5, 3);

    Character? _target;
    Rect? _confiner;
    bool _following;

    public void OnTgEvent(CameraEvent e)
    {
        _confiner = e.Bounds ?? _confiner;
        _target = e.Target ?? _target;
        if (e.EventType != CameraEventType.StartFollowing)
            return;

        _following = true;
        Follow(Vector2.One);
    }

    protected override void Awake()
    {
        _camera ??= GetComponentInChildren<Camera>();
        EventBus.AddListener(this);
    }

    // The view's size may have been fitted to the window only after the order to follow.
    protected override void Start() => Follow(Vector2.One);

    protected override void LateUpdate() => Follow(Vector2.One - Vector2.Exp(-_stiffness * Time.DeltaTime));

    protected override void OnDestroy() => EventBus.RemoveListener(this);

    static float Confine(float middle, float view, float low, float high) =>
        view >= high - low ? (low + high) / 2 : Math.Clamp(middle, low + view / 2, MathF.Max(low + view / 2, high - view / 2));

    void Follow(Vector2 share)
    {
        if (!_following)
            return;

        var position = Transform.Position;
        if (_target.OrNull() is { IsDead: false } target)
            position += (Confined(AimAt(target)) - position) * share;
        Transform.Position = Confined(position);
    }

    Vector2 AimAt(Character target) =>
        target.Transform.Position + _offset + target.Transform.Right * (target.IsFacingRight ? _lookAhead : -_lookAhead);

    Vector2 Confined(Vector2 middle) => _confiner is { } level && _camera is { ViewSize: var view }
        ? new(Confine(middle.X, view.X, level.Left, level.Right), Confine(middle.Y, view.Y, level.Bottom, level.Top))
        : middle;
}

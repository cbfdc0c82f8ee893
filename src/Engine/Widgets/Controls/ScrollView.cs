namespace FalseFloor.Engine;

/// <summary>A window onto a larger child, which is moved by dragging, by the wheel, or to keep the focus in sight.</summary>
[RunOrder(LayoutGroup.Order + 1)]
public class ScrollView : Mask, IDragHandler, IScrollHandler
{
    const float WheelStep = 140;
    const float RevealMargin = 40;
    const float OverdragGive = 0.35f;
    const float CoastKeptPerFrame = 0.955f;
    const float GlidePerFrame = 0.25f;
    const float RestingDistance = 0.2f;

    Vector2 _grabbedAt;
    Vector2 _positionWhenGrabbed;
    Vector2 _lastPosition;
    Vector2 _coast;
    Vector2? _destination;

    /// <summary>The child that moves.</summary>
    [Field] public RectTransform Content { get; set; } = null!;

    [Field] public bool Horizontal { get; set; }
    [Field] public bool Vertical { get; set; } = true;
    [Field] public bool Inertia { get; set; } = true;

    /// <summary>When off, the content is not held to the edges; for lists that snap by themselves.</summary>
    [Field] public bool Bounded { get; set; } = true;

    /// <summary>Raised with the <see cref="NormalizedPosition"/> in every frame in which the content has moved.</summary>
    [Field] public WiredEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging { get; private set; }

    /// <summary>Which part shows: [0, 0] is the lower left end of the content and [1, 1] the upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (min, max) = Travel;
            return new(Maths.InverseLerp(max.X, min.X, Position.X), Maths.InverseLerp(max.Y, min.Y, Position.Y));
        }
        set
        {
            SettleLayout();
            JumpTo(Vector2.Lerp(Travel.Max, Travel.Min, value));
        }
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    Vector2 Position
    {
        get => Content.AnchoredPosition;
        set => Content.AnchoredPosition += (value - Content.AnchoredPosition) * Axes;
    }

    /// <summary>The positions at which the content leaves no gap. Content that is too small rests where its pivot says.</summary>
    Rect Travel
    {
        get
        {
            var view = RectTransform.Rect;
            var size = Vector2.Max(Content.Size * Content.LocalScale, view.Size);
            var highest = view.Min + size * Content.Pivot - (Content.LocalPosition - Position);
            return new(highest - (size - view.Size), highest);
        }
    }

    public void StopMovement() => (_coast, _destination) = (Vector2.Zero, null);

    /// <summary>Brings a descendant as near to the middle as the edges allow.</summary>
    public void CenterOn(Transform descendant, bool animated = false)
    {
        SettleLayout();
        var target = Position + RectTransform.Rect.Center - BoxOf(descendant).Center;
        if (animated)
            GlideTo(target);
        else
            JumpTo(target);
    }

    /// <summary>Scrolls no further than is needed to show a descendant.</summary>
    public virtual void Reveal(Transform descendant)
    {
        SettleLayout();
        var (view, box) = (RectTransform.Rect, BoxOf(descendant).Grown(RevealMargin));
        GlideTo(Position + Vector2.Max(Vector2.Zero, view.Min - box.Min) + Vector2.Min(Vector2.Zero, view.Max - box.Max));
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        _grabbedAt = Transform.InverseTransformPoint(pointer.PressPosition);
        _positionWhenGrabbed = Position;
    }

    public void OnDrag(PointerEvent pointer)
    {
        var wanted = _positionWhenGrabbed + Transform.InverseTransformPoint(pointer.Position) - _grabbedAt;
        Position = Vector2.Lerp(Held(wanted), wanted, OverdragGive);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public void OnScroll(PointerEvent pointer)
    {
        // Most mice have one wheel, so it also turns a list that only goes sideways.
        var notches = Vertical ? pointer.Scroll : new Vector2(pointer.Scroll.X - pointer.Scroll.Y, 0);
        Nudge(notches);
    }

    /// <summary>Looks further in a direction by some notches of the wheel; false when there is no more to see.</summary>
    internal virtual bool Nudge(Vector2 notches)
    {
        var from = Held(_destination ?? Position);
        var to = Held(from - notches * Axes * WheelStep);
        if (!Bounded || Vector2.Distance(from, to) < RestingDistance)
            return false;

        GlideTo(to);
        return true;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        if (IsDragging)
            _coast = Inertia ? Vector2.Lerp(_coast, Position - _lastPosition, 0.5f) : Vector2.Zero;
        else
            Drift();

        if (Position == _lastPosition)
            return;

        _lastPosition = Position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>A descendant's box in this view's space. It avoids world space, as a popup may still be scaled to nothing.</summary>
    protected Rect BoxOf(Transform descendant)
    {
        var box = descendant is RectTransform widget ? widget.Rect : default;
        for (var step = descendant; step is not null && step != Transform; step = step.Parent)
            box = box.Transformed(Matrix3x2.CreateScale(step.LocalScale)).Moved(step.LocalPosition);
        return box;
    }

    void Drift()
    {
        Position += _coast;
        bool overshot = Held(Position) != Position;
        _coast = _coast.Length() < RestingDistance ? Vector2.Zero : _coast * (overshot ? OverdragGive : CoastKeptPerFrame);

        var goal = Held(_destination ?? Position);
        bool arrived = Vector2.Distance(Position, goal) < RestingDistance;
        Position = arrived ? goal : Vector2.Lerp(Position, goal, GlidePerFrame);
        if (arrived)
            _destination = null;
    }

    /// <summary>The nearest position that the axes and the edges allow.</summary>
    Vector2 Held(Vector2 wanted)
    {
        var (min, max) = Travel;
        return Position + ((Bounded ? Vector2.Clamp(wanted, min, max) : wanted) - Position) * Axes;
    }

    void GlideTo(Vector2 position) => (_coast, _destination) = (Vector2.Zero, Held(position));

    void JumpTo(Vector2 position)
    {
        StopMovement();
        Position = Held(position);
    }

    void SettleLayout() => Content.GameObject.GetComponent<LayoutGroup>()?.Rebuild();
}

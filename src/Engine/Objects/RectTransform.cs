namespace FalseFloor.Engine;

/// <summary>The transform of a widget: a box held by anchors, which are fractions of the parent's box.</summary>
public sealed class RectTransform : Transform
{
    static readonly Vector2 s_middle = new(0.5f);

    Vector2 _anchorMin = s_middle;
    Vector2 _anchorMax = s_middle;
    Vector2 _pivot = s_middle;
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta;

    internal RectTransform(GameObject gameObject) : base(gameObject) { }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the box that is positioned, and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from where the anchors would put it.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the span of the anchors; simply the size when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The box in its own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return Rect.FromSize(-size * Pivot, size);
        }
    }

    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    public override Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;
    Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentRect.Size * (AnchorMax - AnchorMin);

    Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    /// <summary>Fills the parent, keeping a margin on every side; a negative margin reaches beyond it.</summary>
    public void Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = s_middle;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * margin);
    }

    internal override void CopyPoseFrom(Transform other)
    {
        base.CopyPoseFrom(other);
        var box = (RectTransform)other;
        (AnchorMin, AnchorMax, Pivot) = (box.AnchorMin, box.AnchorMax, box.Pivot);
        (AnchoredPosition, SizeDelta) = (box.AnchoredPosition, box.SizeDelta);
    }
}

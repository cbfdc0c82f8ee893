/*
 * Every change of the number ends in SetWithoutNotify, which rounds it, holds it within the range
 * and lays out the fill and the handle. Value wraps that call and raises the event only if the
 * stored number really changed. Pointer and keys go through Value, while Awake calls
 * SetWithoutNotify directly, so loading raises nothing.
 */
namespace FalseFloor.Engine;

/// <summary>
/// A number in a range, set by dragging or by the left and right keys. It raises its event whether the player or code
/// changes it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    const int KeySteps = 10;

    [Field] float _value;
    [Field] float _minValue;
    [Field] float _maxValue = 1;
    [Field] bool _wholeNumbers = false;

    /// <summary>Reaches from the left of its parent as far as the value.</summary>
    [Field] RectTransform? _fill = null;

    /// <summary>Travels across its parent.</summary>
    [Field] RectTransform? _handle = null;

    [Field] public WiredEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            float before = _value;
            SetWithoutNotify(value);
            if (_value != before)
                OnValueChanged.Invoke(_value);
        }
    }

    public float MinValue
    {
        get => _minValue;
        // Assigning the old value again, after the bound, pulls it into the new range and moves
        // the parts, with an event only if it had to change.
        set => (_minValue, Value) = (value, _value);
    }

    public float MaxValue
    {
        get => _maxValue;
        set => (_maxValue, Value) = (value, _value);
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(_minValue, _maxValue, _value);
        set => Value = Maths.Lerp(_minValue, _maxValue, value);
    }

    public void SetWithoutNotify(float value)
    {
        float rounded = _wholeNumbers ? MathF.Round(value) : value;
        // Rounding comes first, so the bounds have the last word. NaN would pass through Min and
        // Max into the anchors, so it becomes the minimum.
        _value = float.IsNaN(value) ? _minValue : MathF.Max(_minValue, MathF.Min(_maxValue, rounded));
        if (_fill is not null)
        {
            _fill.AnchorMax = _fill.AnchorMax with { X = NormalizedValue };
            _fill.GameObject.SetActive(NormalizedValue > 0);
        }

        if (_handle is not null)
        {
            _handle.AnchorMin = _handle.AnchorMin with { X = NormalizedValue };
            _handle.AnchorMax = _handle.AnchorMax with { X = NormalizedValue };
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        // The anchors are fractions of the parent, so the pointer is measured against that same
        // parent: on a track from -100 to 100, a pointer at 50 gives 0.75.
        var track = (_handle ?? _fill)?.Parent as RectTransform ?? RectTransform;
        NormalizedValue = Maths.InverseLerp(track.Rect.Left, track.Rect.Right, track.InverseTransformPoint(pointer.Position).X);
    }

    internal override bool TakeArrow(Vector2 direction)
    {
        float step = (_maxValue - _minValue) / KeySteps;
        // Rounding up keeps a whole-number step from being lost: over 0 to 4 a step of 0.4 would
        // round back to where it began, so it becomes 1.
        Value += direction.X * (_wholeNumbers ? MathF.Ceiling(step) : step);
        return direction.X != 0;
    }

    protected override void Awake() => SetWithoutNotify(_value);

    protected override void Activate() { }
}

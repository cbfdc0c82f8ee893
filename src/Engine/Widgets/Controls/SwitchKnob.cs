namespace FalseFloor.Engine;

/// <summary>Slides to the right of its place while a toggle is on, and to the left while it is off.</summary>
public sealed class SwitchKnob : Component
{
    [Field] Toggle _toggle = null!;
    [Field] float _travel = 30;

    Glide _offset;

    float Target => _toggle.IsOn ? _travel : -_travel;

    protected override void Start() => _offset = new(Target);

    protected override void LateUpdate()
    {
        _offset.To(Target);
        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { X = _offset.Value };
    }
}

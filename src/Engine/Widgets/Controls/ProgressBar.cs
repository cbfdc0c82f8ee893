namespace FalseFloor.Engine;

/// <summary>Shows how far along something is by the length of a bar.</summary>
public sealed class ProgressBar : Component
{
    /// <summary>Reaches from the left of its parent as far as the value.</summary>
    [Field] RectTransform _fill = null!;

    [Field] public float Value { get; set; }
    [Field] public float MaxValue { get; set; } = 1;

    protected override void LateUpdate() => _fill.AnchorMax = _fill.AnchorMax with { X = Maths.InverseLerp(0, MaxValue, Value) };
}

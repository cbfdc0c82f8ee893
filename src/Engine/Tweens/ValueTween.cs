namespace FalseFloor.Engine;

/// <summary>Carries one value to an end. It reads the starting value when it begins, which is after its delay.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> _get;
    readonly Action<T> _set;
    readonly T _end;
    readonly Func<T, T, float, T> _blend;
    T? _start;
    Ease _ease;
    Curve? _curve;

    internal ValueTween(ILifetime? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
        : base(target, duration) => (_get, _set, _end, _blend) = (get, set, end, blend);

    /// <summary>Starts from this value, which is applied at once, even if the tween is delayed.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _set(start);
        return this;
    }

    public ValueTween<T> WithEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Eases along a curve, which is stretched over the tween's duration.</summary>
    public ValueTween<T> WithEase(Curve curve)
    {
        _curve = curve;
        return this;
    }

    private protected override void Show(float progress)
    {
        _start ??= _get();
        _set(_blend(_start.Value, _end, _curve?.Evaluate(progress * _curve.Duration) ?? _ease.Evaluate(progress)));
    }
}

/*
 * Moves a subclass's Value between HiddenValue and ShownValue, either by tween or in one jump. An
 * animated show starts from HiddenValue after TimeDelay; an animated hide starts from the current
 * value without delay.
 */
namespace Veloria.SimpleAnimation;

/// <summary>A show and a hide that carry one value between its hidden and its shown state.</summary>
public abstract class SimpleAnimTween : SimpleAnimBase
{
    const float FallbackDuration = 0.1f;

    Tween? _currentShowTweener;
    Tween? _currentHideTweener;

    /// <summary>The animated value. One that is a single number fills both parts.</summary>
    protected abstract Vector2 Value { get; set; }

    protected abstract Vector2 HiddenValue { get; }
    protected abstract Vector2 ShownValue { get; }
    protected virtual float HideDuration => HideAnimDuration;

    /// <summary>
    /// Null until the first animated show; an immediate one leaves the earlier tween here.
    /// </summary>
    public override Tween? GetShowTweener() => _currentShowTweener;

    public override Tween? GetHideTweener() => _currentHideTweener;

    protected override void PlayShow(Action? onEnd, bool immediately)
    {
        if (immediately)
        {
            Jump(ShownValue, onEnd);
            return;
        }

        _currentShowTweener = Move(ShownValue, TimeDuration, onEnd).From(HiddenValue).WithEase(ShowEase).WithDelay(TimeDelay);
    }

    protected override void PlayHide(Action? onEnd, bool immediately)
    {
        if (immediately)
            Jump(HiddenValue, onEnd);
        else
            _currentHideTweener = Move(HiddenValue, HideDuration, onEnd).WithEase(HideEase);
    }

    void Jump(Vector2 value, Action? onEnd)
    {
        // Written before the callback, so onEnd already sees the final value.
        Value = value;
        onEnd?.Invoke();
    }

    /// <summary>
    /// A duration of 0 or less becomes 0.1, so the move still runs as a tween and reports through
    /// OnComplete.
    /// </summary>
    ValueTween<Vector2> Move(Vector2 end, float duration, Action? onEnd) =>
        Tween.To(this, () => Value, value => Value = value, end, duration > 0 ? duration : FallbackDuration)
            .InRealTime(IgnoreTimeScale)
            .OnComplete(onEnd);
}

/*
 * Drives a canvas group's alpha through SimpleAnimTween, with X as the opacity.
 */
namespace Veloria.SimpleAnimation;

/// <summary>Fades the canvas group of its object.</summary>
public sealed class SimpleAnimFade : SimpleAnimTween
{
    [Field] float _opacityStart;
    [Field] float _opacityEnd = 1;
    [Field] CanvasGroup _canvasGroup = null!;

    protected override Vector2 Value
    {
        get => new(_canvasGroup.Alpha);
        set => _canvasGroup.Alpha = value.X;
    }

    protected override Vector2 HiddenValue => new(_opacityStart);
    protected override Vector2 ShownValue => new(_opacityEnd);
    /// <summary>
    /// Leaves HideAnimDuration out, so hiding takes as long as showing.
    /// </summary>
    protected override float HideDuration => TimeDuration;

    protected override void PlayHide(Action? onEnd, bool immediately)
    {
        // Starts the hide from full _opacityEnd, whatever alpha the group had at that moment.
        Value = ShownValue;
        base.PlayHide(onEnd, immediately);
    }
}

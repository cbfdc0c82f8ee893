/*
 * Gives SimpleAnimTween the object's local scale as its animated value.
 */
namespace Veloria.SimpleAnimation;

/// <summary>Scales its object, each axis on its own.</summary>
public class SimpleAnimScaleVector : SimpleAnimTween
{
    [Field] Vector2 _scaleStart = Vector2.Zero;
    [Field] Vector2 _scaleEnd = Vector2.One;

    protected override Vector2 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override Vector2 HiddenValue => _scaleStart;
    protected override Vector2 ShownValue => _scaleEnd;

    /// <summary>
    /// A hide duration of 0 jumps straight to the hidden scale; as a tween it would last the 0.1
    /// fallback.
    /// </summary>
    protected override void PlayHide(Action? onEnd, bool immediately) => base.PlayHide(onEnd, immediately || HideAnimDuration == 0);
}

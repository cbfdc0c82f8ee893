namespace Veloria.SimpleAnimation;

/// <summary>Scales its object evenly: content gives one number for each end.</summary>
public sealed class SimpleAnimScale : SimpleAnimScaleVector
{
    protected override void PlayShow(Action? onEnd, bool immediately)
    {
        // Unlike the other animations, an immediate show reports before it takes effect.
        if (immediately)
            onEnd?.Invoke();
        base.PlayShow(immediately ? null : onEnd, immediately);
    }
}

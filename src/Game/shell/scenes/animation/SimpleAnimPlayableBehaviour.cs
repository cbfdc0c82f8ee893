using static Veloria.SimpleAnimation.SimpleAnimPlayableAsset;

namespace Veloria.SimpleAnimation;

/// <summary>One playing of a clip, which stretches its animation to the clip's length.</summary>
public readonly record struct SimpleAnimPlayableBehaviour(SimpleAnimBase? SimpleAnim, AnimTypeEnum AnimType)
{
    public void Begin(float duration)
    {
        if (SimpleAnim is null)
            return;

        SimpleAnim.TimeDuration = duration;
        if (AnimType == AnimTypeEnum.Hide)
            SimpleAnim.Hide();
        else
            SimpleAnim.Show();
    }
}

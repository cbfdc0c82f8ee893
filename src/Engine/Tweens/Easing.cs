namespace FalseFloor.Engine;

/// <summary>The sums behind each <see cref="Ease"/>.</summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;
    const float ElasticPeriod = 0.3f;

    /// <summary>The progress at a share of the time: exactly 0 up to 0 and exactly 1 from 1 on.</summary>
    public static float Evaluate(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad or Ease.InSine or Ease.InCubic or Ease.InQuart or Ease.InExpo or Ease.InBack => In(ease, t),
        Ease.InOutQuad or Ease.InOutSine or Ease.InOutCubic or Ease.InOutQuart or Ease.InOutExpo or Ease.InOutBack =>
            t < 0.5f ? In(ease, 2 * t) / 2 : 1 - In(ease, 2 - 2 * t) / 2,
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(MathF.Tau * t / ElasticPeriod),
        Ease.OutBounce => Bounce(t),
        _ => 1 - In(ease, 1 - t),
    };

    /// <summary>The accelerating member of the ease's family, of which the others are mirror images.</summary>
    static float In(Ease ease, float t) => ease switch
    {
        Ease.InQuad or Ease.OutQuad or Ease.InOutQuad => t * t,
        Ease.InSine or Ease.OutSine or Ease.InOutSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InCubic or Ease.OutCubic or Ease.InOutCubic => t * t * t,
        Ease.InQuart or Ease.OutQuart or Ease.InOutQuart => t * t * t * t,
        Ease.InExpo or Ease.OutExpo or Ease.InOutExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack or Ease.OutBack or Ease.InOutBack => t * t * (t + BackOvershoot * (t - 1)),
        _ => t,
    };

    /// <summary>A fall that takes one unit of time, and three hops, each half as long as the one before.</summary>
    static float Bounce(float t)
    {
        float time = t * 2.75f;
        var (apex, halfLength) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfLength * halfLength + (time - apex) * (time - apex);
    }
}

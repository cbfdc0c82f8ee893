namespace FalseFloor.Game;

/// <summary>How far a shaken camera is from its rest: a swing along one direction, with a little jitter.</summary>
static class ShakeMotion
{
    const float SwingsPerPeriod = 5;

    /// <summary>Starts at full deflection and dies away over the duration.</summary>
    public static Vector2 Decaying(Vector2 direction, float margin, float duration, float time) =>
        Offset(direction, margin, time) * MathF.Max(0, duration - time);

    public static Vector2 Steady(Vector2 direction, float margin, float period, float time) =>
        period > 0 ? Offset(direction, margin, time / period) : Vector2.Zero;

    static Vector2 Offset(Vector2 direction, float margin, float phase)
    {
        var jitter = new Vector2(MathF.Sqrt(Rng.Value), 0).Rotated(Rng.Range(0f, 360f));
        return margin * MathF.Cos(SwingsPerPeriod * phase * MathF.Tau) * (direction + jitter * margin);
    }
}

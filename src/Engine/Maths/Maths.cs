namespace FalseFloor.Engine;

/// <summary>The small sums that movement and blending keep needing. Angles are degrees, anticlockwise.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Blends with the ratio held to [0, 1]; <see cref="float.Lerp"/> is the unclamped form.</summary>
    public static float Lerp(float from, float to, float ratio) => float.Lerp(from, to, Clamp01(ratio));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float ratio) => Vector2.Lerp(from, to, Clamp01(ratio));

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float current, float target, float step) =>
        MathF.Abs(target - current) <= step ? target : current + MathF.CopySign(step, target - current);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float step) =>
        Vector2.Distance(current, target) <= step ? target : current + (target - current).Normalized() * step;

    /// <summary>Wraps into [0, length), also for negative values.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shorter turn from one angle to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => 180 - Repeat(180 - (to - from), 360);

    /// <summary>The vector at length 1, or zero for a zero vector.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.LengthSquared() > 1e-12f ? Vector2.Normalize(vector) : Vector2.Zero;

    public static Vector2 Rotated(this Vector2 vector, float degrees) => Vector2.TransformNormal(vector, Rotation(degrees));

    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    public static Matrix3x2 Rotation(float degrees) =>
        degrees == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
}

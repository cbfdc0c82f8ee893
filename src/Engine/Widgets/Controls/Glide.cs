namespace FalseFloor.Engine;

/// <summary>A number that eases to its target in real time. It is worked out when read, so it costs nothing at rest.</summary>
struct Glide(float value)
{
    const float Seconds = 0.12f;

    float _from = value;
    float _to = value;
    float _since = -Seconds;

    public readonly float Value => float.Lerp(_to, _from, MathF.Pow(1 - Maths.Clamp01((Time.RealElapsed - _since) / Seconds), 2));

    public void To(float target)
    {
        if (target != _to)
            Between(Value, target);
    }

    public void Between(float from, float target) => (_from, _to, _since) = (from, target, Time.RealElapsed);
}

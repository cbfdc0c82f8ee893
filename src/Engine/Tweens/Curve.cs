namespace FalseFloor.Engine;

/// <summary>
/// A value over time: a smooth line through keys that never overshoots them, and holds its ends. In content it is a number,
/// the name of an ease, a list of values spread evenly over 0 to 1, or a map from times to values.
/// </summary>
public sealed class Curve : IContentValue<Curve>
{
    readonly Vector2[] _keys;

    /// <summary>Each key is (time, value), in rising order of time.</summary>
    public Curve(params Vector2[] keys) =>
        _keys = keys.Length > 0 ? keys : throw new ArgumentException("A curve needs a key.", nameof(keys));

    /// <summary>Rises from (0, 0) to (1, 1) along an ease.</summary>
    public Curve(Ease ease) : this(Vector2.Zero, Vector2.One) => Ease = ease;

    public static Curve Linear { get; } = new(Engine.Ease.Linear);

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys[^1].X;

    /// <summary>When set, it leads from each key to the next in place of the smooth line.</summary>
    internal Ease? Ease { get; init; }

    /// <summary>Makes the end run smoothly into the beginning, if they have the same value.</summary>
    internal bool Repeats { get; init; }

    public static Curve Constant(float value) => new(new Vector2(0, value));

    /// <summary>Passes through values spread evenly over the times 0 to 1.</summary>
    public static Curve Through(params float[] values) =>
        new([.. values.Select((value, i) => new Vector2(Keyframe.EvenTime(i, values.Length), value))]);

    public static Curve FromContent(ContentNode node) => node is ContentScalar { Text: [var first, ..] } && char.IsLetter(first)
        ? new Curve(node.As<Ease>())
        : new Curve([.. Keyframe.ReadAll(node).Select(key => new Vector2(key.Time, key.Value.Number))]);

    public float Evaluate(float time)
    {
        if (time <= _keys[0].X)
            return _keys[0].Y;

        for (int i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].X)
                return Interpolate(i - 1, time);
        }
        return _keys[^1].Y;
    }

    float Interpolate(int index, float time)
    {
        var (from, to) = (_keys[index], _keys[index + 1]);
        float span = to.X - from.X;
        float t = (time - from.X) / span;
        if (Ease is { } ease)
            return float.Lerp(from.Y, to.Y, ease.Evaluate(t));

        float bend = (1 - t) * (SlopeAt(index) - SlopeAfter(index)) - t * (SlopeAt(index + 1) - SlopeAfter(index));
        return float.Lerp(from.Y, to.Y, t) + span * t * (1 - t) * bend;
    }

    float SlopeAfter(int index) => (_keys[index + 1].Y - _keys[index].Y) / (_keys[index + 1].X - _keys[index].X);

    /// <summary>The harmonic mean of the neighbouring slopes, and flat at a turning point, which rules out overshoot.</summary>
    float SlopeAt(int index)
    {
        int last = _keys.Length - 2;
        bool wraps = Repeats && _keys[0].Y == _keys[^1].Y;
        float before = SlopeAfter(index > 0 ? index - 1 : wraps ? last : 0);
        float after = SlopeAfter(index <= last ? index : wraps ? 0 : last);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }
}

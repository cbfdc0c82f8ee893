namespace FalseFloor.Engine;

/// <summary>
/// A value over time: a smooth line through keys that never overshoots them, and holds its ends. In content it is a number,
/// the name of an ease, a list of values spread evenly over 0 to 1, or a map from times to values.
/// </summary>
public sealed class Curve : IContentValue<Curve>
{
    readonly Vector2[] _keys;
    readonly Ease? _ease;

    /// <summary>Each key is (time, value), in rising order of time.</summary>
    public Curve(params Vector2[] keys) =>
        _keys = keys.Length > 0 ? keys : throw new ArgumentException("A curve needs a key.", nameof(keys));

    /// <summary>Rises from (0, 0) to (1, 1) along an ease.</summary>
    public Curve(Ease ease) : this(Vector2.Zero, Vector2.One) => _ease = ease;

    public static Curve Linear { get; } = new(Ease.Linear);

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys[^1].X;

    public static Curve Constant(float value) => new(new Vector2(0, value));

    /// <summary>Passes through values spread evenly over the times 0 to 1.</summary>
    public static Curve Through(params float[] values) =>
        new([.. values.Select((value, i) => new Vector2(i / Math.Max(1f, values.Length - 1), value))]);

    public static Curve FromContent(ContentNode node) => node switch
    {
        ContentList { Items.Count: > 0 } => Through([.. node.Items.Select(item => item.Number)]),
        ContentMap map => FromKeys(map),
        _ => node.Text is [var first, ..] && char.IsLetter(first) ? new Curve(node.As<Ease>()) : Constant(node.Number),
    };

    public float Evaluate(float time)
    {
        if (_ease is { } ease)
            return ease.Evaluate(time);
        if (time <= _keys[0].X)
            return _keys[0].Y;

        for (int i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].X)
                return Interpolate(i - 1, time);
        }
        return _keys[^1].Y;
    }

    static Curve FromKeys(ContentMap map)
    {
        Vector2[] keys = [.. map.Entries.Select(entry => new Vector2(entry.KeyNode.Number, entry.Value.Number))];
        bool rising = keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.X < pair.Second.X);
        return rising ? new Curve(keys) : throw map.Error("A curve needs at least one key, and its times must rise.");
    }

    float Interpolate(int index, float time)
    {
        var (from, to) = (_keys[index], _keys[index + 1]);
        float span = to.X - from.X;
        float t = (time - from.X) / span;
        float bend = (1 - t) * (SlopeAt(index) - SlopeAfter(index)) - t * (SlopeAt(index + 1) - SlopeAfter(index));
        return float.Lerp(from.Y, to.Y, t) + span * t * (1 - t) * bend;
    }

    float SlopeAfter(int index) => (_keys[index + 1].Y - _keys[index].Y) / (_keys[index + 1].X - _keys[index].X);

    /// <summary>The harmonic mean of the neighbouring slopes, and flat at a turning point, which rules out overshoot.</summary>
    float SlopeAt(int index)
    {
        float before = SlopeAfter(Math.Max(index - 1, 0));
        float after = SlopeAfter(Math.Min(index, _keys.Length - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }
}

/*
 * Turns one entry of a clip's tracks into objects that a Pose can bind and evaluate. The
 * constructor takes the key apart into target, property and ease, and Read then chooses by
 * property name between curves of numbers and steps. A vector or color becomes one NumberTrack per
 * component, each of which goes through the same keys and picks out its own part.
 */
namespace FalseFloor.Engine;

/// <summary>Reads one line of a clip, "Object.property Ease: keys", into a track for each number that it moves.</summary>
sealed class TrackReader
{
    readonly ContentNode _keys;
    readonly bool _loops;
    readonly string _target;
    readonly string _property;
    readonly Ease? _ease;

    public TrackReader(ContentEntry entry, bool loops)
    {
        (_keys, _loops) = (entry.Value, loops);

        // The last dot divides the key, so "Arm/Hand.at" gives target "Arm/Hand" and property
        // "at". Without a dot the index is -1: the property then starts at 0 and the target is
        // empty, which means the root.
        int dot = entry.Key.LastIndexOf('.');
        var words = entry.Key[(dot + 1)..].Split(' ', 2);
        _target = entry.Key[..Math.Max(0, dot)];
        _property = words[0];
        _ease = words is [_, var ease] ? new ContentScalar(entry.Place, ease).As<Ease>() : null;
    }

    /// <summary>
    /// For a property not named here, the first key alone decides: true or false makes a flag
    /// track, anything else is read as numbers.
    /// </summary>
    public Track[] Read() => _property switch
    {
        "at" => Pair("x", "y"),
        "offset" => Pair("x", "y", relative: true),
        "scale" => Pair("scaleX", "scaleY"),
        "size" => Pair("width", "height"),
        "dx" => [Number("x", node => node.Number, relative: true)],
        "dy" => [Number("y", node => node.Number, relative: true)],
        "color" =>
        [
            Number("red", node => node.As<Color>().R), Number("green", node => node.As<Color>().G),
            Number("blue", node => node.As<Color>().B), Number("alpha", node => node.As<Color>().A),
        ],
        "sprite" => [Steps<Sprite>()],
        _ when Keyframe.ReadAll(_keys)[0].Value is ContentScalar { Text: "true" or "false" } => [Steps<bool>()],
        _ => [Number(_property, node => node.Number)],
    };

    Track[] Pair(string x, string y, bool relative = false) =>
        [Number(x, node => node.As<Vector2>().X, relative), Number(y, node => node.As<Vector2>().Y, relative)];

    NumberTrack Number(string property, Func<ContentNode, float> read, bool relative = false)
    {
        Vector2[] keys = [.. Keyframe.ReadAll(_keys).Select(key => new Vector2(key.Time, read(key.Value)))];
        return new NumberTrack(_target, property, new Curve(keys) { Ease = _ease, Repeats = _loops }, relative);
    }

    /// <summary>The values of a list each get an equal share of the time, as the frames of a flip book do.</summary>
    StepTrack<T> Steps<T>()
    {
        var keys = Keyframe.ReadAll(_keys);
        // With 4 values the factor is 3/4, which takes times spread evenly from 0 to 1 to 0, 1/4,
        // 1/2 and 3/4. Unsqueezed, the last value would show only at the very end.
        float squeeze = _keys is ContentList ? (keys.Length - 1f) / keys.Length : 1;
        return new StepTrack<T>(_target, _property, [.. keys.Select(key => (key.Time * squeeze, key.Value.As<T>()))]);
    }
}

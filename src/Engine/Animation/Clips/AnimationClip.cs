namespace FalseFloor.Engine;

/// <summary>Keyframed changes to an object and its descendants. The times of keys and events are shares of its length.</summary>
public sealed class AnimationClip : IContentValue<AnimationClip>
{
    internal static readonly string[] Keys = ["length", "loop", "tracks", "events"];

    internal AnimationClip(ContentMap map)
    {
        Length = map["length"]?.Number ?? 1;
        if (Length <= 0)
            throw map.Error("The length must be above 0.");

        Loops = map["loop"]?.As<bool>() ?? false;
        Tracks = [.. (map["tracks"]?.Map.Entries ?? []).SelectMany(entry => new TrackReader(entry, Loops).Read())];
        Events = [.. (map["events"]?.Map.Entries ?? []).Select(entry => (entry.KeyNode.Number, entry.Value.Text))];
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    internal Track[] Tracks { get; }
    internal (float Time, string Name)[] Events { get; }

    /// <summary>Reads tracks alone, for a holder that sets the length itself.</summary>
    public static AnimationClip FromContent(ContentNode node) => new(new ContentMap(node.Place, [new("tracks", node, node.Place)]));

    /// <summary>Where on its tracks the clip is after that many lengths.</summary>
    internal float ShareAt(float normalizedTime) => Loops ? Maths.Repeat(normalizedTime, 1) : Maths.Clamp01(normalizedTime);
}

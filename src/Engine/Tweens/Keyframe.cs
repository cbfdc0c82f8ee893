namespace FalseFloor.Engine;

/// <summary>A written value with its time, as curves and animation tracks are made of.</summary>
readonly record struct Keyframe(float Time, ContentNode Value)
{
    /// <summary>Reads one value, a list of values spread evenly over 0 to 1, or a map from rising times to values.</summary>
    public static Keyframe[] ReadAll(ContentNode node)
    {
        Keyframe[] keys = node switch
        {
            ContentMap map => [.. map.Entries.Select(entry => new Keyframe(entry.KeyNode.Number, entry.Value))],
            ContentList list => [.. list.Items.Select((item, i) => new Keyframe(EvenTime(i, list.Items.Count), item))],
            _ => [new Keyframe(0, node)],
        };
        bool rising = keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.Time < pair.Second.Time);
        return rising ? keys : throw node.Error("Expected at least one key, and rising times.");
    }

    public static float EvenTime(int index, int count) => index / Math.Max(1f, count - 1);
}

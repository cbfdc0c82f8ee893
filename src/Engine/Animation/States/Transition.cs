namespace FalseFloor.Engine;

/// <summary>A way into a state, open while all its conditions hold and, if it says "done", once the clip has played through.</summary>
sealed record Transition(string Destination, Condition[] Conditions, bool WaitsForEnd, ContentPlace Place)
{
    const string Done = "done";

    /// <summary>Reads a map from states to conditions. "Idle#2" is a second way into "Idle".</summary>
    public static Transition[] ReadAll(ContentNode? node, IReadOnlyDictionary<string, ParameterKind> parameters) =>
    [
        .. (node?.Map.Entries ?? []).Select(entry => new Transition(
            entry.Key.Split('#')[0],
            [.. entry.Value.Flatten().Where(word => word.Text != Done).Select(word => Condition.Read(word, parameters))],
            entry.Value.Flatten().Any(word => word.Text == Done),
            entry.Place)),
    ];
}

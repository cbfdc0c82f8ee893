/*
 * Loads a state machine from content and validates it, so that a bad file fails on reading and not
 * during play. Parameters are read first, because each condition is checked against them, and
 * destinations are checked last. It keeps no progress of its own: the current state and the
 * parameter values belong to each Animator.
 */
namespace FalseFloor.Engine;

/// <summary>A state machine with its clips, shared by all the animators that run it. The first state is where they begin.</summary>
[AssetFolder("animations", ".yaml")]
public sealed class AnimatorController : Asset
{
    const float DefaultBlend = 0.08f;

    AnimatorController() { }

    public IReadOnlyDictionary<string, ParameterKind> Parameters { get; private set; } = null!;

    internal AnimatorState[] States { get; private set; } = [];

    /// <summary>The transitions that lead out of every state.</summary>
    internal Transition[] FromAny { get; private set; } = [];

    /// <summary>
    /// Names are matched exactly, case included. Null means that there is no such state, which
    /// Animator.Play turns into an exception.
    /// </summary>
    internal AnimatorState? Find(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    protected override void Read(ContentFile file)
    {
        var map = file.Root.Map.AllowOnly("parameters", "blend", "states", "any");
        // A state's own blend comes before this one, so only a file that gives neither uses 0.08
        // s.
        float blend = map["blend"]?.Number ?? DefaultBlend;
        Parameters = map["parameters"]?.As<Dictionary<string, ParameterKind>?>() ?? [];
        FromAny = Transition.ReadAll(map["any"], Parameters);
        States = [.. map.Require("states").Map.Entries.Select(entry => ReadState(entry, blend))];

        // Animator.Restart enters States[0] without looking at the length.
        if (States.Length == 0)
            throw map.Error("There must be at least one state.");

        // A transition may lead to a state further down the file, so this has to wait until all
        // are read. Animator.LateUpdate relies on it when it treats the found destination as not
        // null.
        var transitions = States.SelectMany(state => state.Transitions).Concat(FromAny);
        if (transitions.FirstOrDefault(way => Find(way.Destination) is null) is { } stray)
            throw stray.Place.Error($"There is no state '{stray.Destination}'.");
    }

    AnimatorState ReadState(ContentEntry entry, float blend)
    {
        var map = entry.Value.Map.AllowOnly([.. AnimationClip.Keys, "blend", "to"]);
        var transitions = Transition.ReadAll(map["to"], Parameters);
        return new AnimatorState(entry.Key, new AnimationClip(map), map["blend"]?.Number ?? blend, transitions);
    }
}

/*
 * Holds the started routines in one shared list. Run adds a routine and executes it at once up to
 * its first wait; Advance then resumes those whose wait is over and drops the finished ones.
 */
namespace FalseFloor.Engine;

/// <summary>Advances all routines once a frame, in the order in which they were started.</summary>
static class Routines
{
    static readonly List<Routine> s_running = [];

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps, endsOnDeactivation: true);
        if (owner.GameObject.ActiveInHierarchy)
            return Run(routine);

        Log.Warning($"{owner} is not active, so its routine was not started.");
        routine.Stop();
        return routine;
    }

    public static Routine CallAfter(Component? owner, Wait wait, Action action) =>
        Run(new Routine(owner, CoCall(wait, action), endsOnDeactivation: false));

    public static void StopAll(Component owner)
    {
        // Only marks routines as stopped and leaves the list intact, so a routine may call this
        // while Advance is looping.
        foreach (var routine in s_running)
        {
            if (routine.Owner == owner && !routine.IsDelayedCall)
                routine.Stop();
        }
    }

    public static void Advance()
    {
        // Indexing tolerates routines that a step adds during the loop, where a foreach would
        // throw.
        for (int i = 0; i < s_running.Count; i++)
            s_running[i].Advance();
        s_running.RemoveAll(static routine => !routine.IsRunning);
    }

    static Routine Run(Routine routine)
    {
        // Added before its first steps run, so StopAll can already find it from within them.
        s_running.Add(routine);
        routine.Advance(firstRun: true);
        return routine;
    }

    static IEnumerator<Wait> CoCall(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}

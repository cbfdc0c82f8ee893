/*
 * Enlist offers a component to four hook lists, each taking it only if it has that hook. Each
 * per-frame pass first runs the outstanding starts, then its own list. Destructions wait in a
 * queue until RunDestructions empties it.
 */
namespace FalseFloor.Engine;

/// <summary>Calls the start and per-frame hooks of live components, and carries out destruction at the end of the frame.</summary>
static class Scheduler
{
    static readonly HookList s_start = new(Hook.Start);
    static readonly HookList s_fixedUpdate = new(Hook.FixedUpdate);
    static readonly HookList s_update = new(Hook.Update);
    static readonly HookList s_lateUpdate = new(Hook.LateUpdate);
    static readonly Queue<Action> s_destructions = [];

    public static void Enlist(Component component)
    {
        s_start.Join(component);
        s_fixedUpdate.Join(component);
        s_update.Join(component);
        s_lateUpdate.Join(component);
    }

    public static void RunStarts()
    {
        // A start may enlist more components, which join only at the list's next run, so this
        // repeats until none wait.
        while (s_start.HasNewcomers)
            s_start.Run();
    }

    public static void RunFixedUpdates() => RunAfterStarts(s_fixedUpdate);

    public static void RunUpdates() => RunAfterStarts(s_update);

    public static void RunLateUpdates() => RunAfterStarts(s_lateUpdate);

    public static void DestroyLater(Action destroy) => s_destructions.Enqueue(destroy);

    public static void RunDestructions()
    {
        // An action queued by a running one is still carried out in this call.
        while (s_destructions.TryDequeue(out var destroy))
            destroy();
    }

    static void RunAfterStarts(HookList list)
    {
        RunStarts();
        list.Run();
    }
}

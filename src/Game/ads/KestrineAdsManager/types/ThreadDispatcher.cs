namespace FalseFloor.Game;

/// <summary>Brings work from the ad network's threads into the frame, in the order in which it was posted.</summary>
public sealed class ThreadDispatcher : PersistentSingleton<ThreadDispatcher>
{
    // Room from the start, since work such as an ad's close is posted in play.
    static readonly Queue<Action> s_executionQueue = new(16);

    public static ThreadDispatcher Instance => FindOrCreate();

    /// <summary>May be called on any thread. Work posted by other posted work still runs in the same frame.</summary>
    public static void ExecuteOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (s_executionQueue)
            s_executionQueue.Enqueue(action);
    }

    protected override void Update()
    {
        while (TakeNext() is { } action)
            action();
    }

    static Action? TakeNext()
    {
        lock (s_executionQueue)
            return s_executionQueue.TryDequeue(out var action) ? action : null;
    }
}

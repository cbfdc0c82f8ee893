using System.Collections.Concurrent;

namespace FalseFloor.Engine;

/// <summary>Makes awaited work resume inside the frame, whichever thread it finished on.</summary>
sealed class FrameContext : SynchronizationContext
{
    readonly ConcurrentQueue<Action> _posted = [];

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        for (int due = _posted.Count; due > 0 && _posted.TryDequeue(out var work); due--)
            work.InvokeEach();
    }
}

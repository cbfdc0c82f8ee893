/*
 * Drives a stack of enumerators, with the innermost nested routine on top. Advance checks the
 * current wait and, once it is over, RunToNextWait executes steps until another wait is yielded or
 * the stack empties. An exception from a step or a wait condition is logged and ends the routine.
 */
namespace FalseFloor.Engine;

/// <summary>A running timed routine or delayed call.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> _steps = new(1);
    readonly int? _deactivationsAtStart;
    Wait _wait;
    double _waitBegan;
    int _waitFrame;
    bool _ended;

    internal Routine(Component? owner, IEnumerator<Wait> steps, bool endsOnDeactivation)
    {
        Owner = owner;
        // A changed count ends the routine, even if the object is active again by the next check.
        _deactivationsAtStart = endsOnDeactivation ? owner?.GameObject.Deactivations : null;
        _steps.Push(steps);
    }

    public bool IsRunning => !_ended && Owner?.IsDestroyed != true
        && (_deactivationsAtStart is null || _deactivationsAtStart == Owner?.GameObject.Deactivations);

    internal Component? Owner { get; }

    /// <summary>A delayed call is not stopped along with its owner's routines.</summary>
    internal bool IsDelayedCall => _deactivationsAtStart is null;

    public void Stop() => _ended = true;

    internal void Advance(bool firstRun = false)
    {
        try
        {
            // The frame check makes even a zero-second wait yielded in frame 10 last until frame
            // 11.
            if (firstRun || (IsRunning && Time.FrameCount > _waitFrame && _wait.IsOver(_waitBegan)))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    void RunToNextWait()
    {
        // Entering a nested routine and returning to its parent cost no frame. IsRunning is
        // checked again because a step may stop its own routine.
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _steps.Pop();
            }
            else if (steps.Current.Nested is { } nested)
            {
                _steps.Push(nested);
            }
            else
            {
                _wait = steps.Current;
                _waitBegan = _wait.Now;
                _waitFrame = Time.FrameCount;
                return;
            }
        }
        Stop();
    }
}

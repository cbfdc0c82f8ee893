/*
 * Fires one wired event on entry and another on exit, with the count, delay and feedbacks left to
 * the base class.
 */
namespace KestrineGames.Platformer;

/// <summary>Makes wired calls when something enters and when it leaves.</summary>
public class TrapTrigger : TrapTriggerBase
{
    [Field] protected WiredEvent OnEnterTrigger { get; private set; } = new();
    [Field] protected WiredEvent OnExitTrigger { get; private set; } = new();

    protected override bool ProcessActivation(GameObject activator)
    {
        OnEnterTrigger.Invoke();
        // An entry that gets this far succeeds, which arms the exit event.
        return true;
    }

    protected override bool ProcessActivationExit(GameObject activator)
    {
        OnExitTrigger.Invoke();
        return true;
    }
}

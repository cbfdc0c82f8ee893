/*
 * Both states begin at the enum's zero value.
 */
namespace FalseFloor.Kit;

/// <summary>A state and the one before it.</summary>
public sealed class StateMachine<TState> where TState : struct, Enum
{
    public TState CurrentState { get; private set; }
    public TState PreviousState { get; private set; }

    public void ChangeState(TState state)
    {
        // Setting the current state again changes nothing, which keeps PreviousState from being
        // overwritten by it.
        if (!EqualityComparer<TState>.Default.Equals(state, CurrentState))
            (PreviousState, CurrentState) = (CurrentState, state);
    }
}

/*
 * Runs the current state's actions each frame, then asks its transitions in order, and the first
 * answer that names another state ends the search. Every change of state passes through Enter,
 * which pairs the exit and enter hooks of the actions. Decisions and actions share Target through
 * the brain.
 */
namespace FalseFloor.Kit;

/// <summary>Drives an enemy through a list of states, beginning with the first.</summary>
[RunOrder(RunOrders.Brains)]
public sealed class AIBrain : Component, IContentCheck
{
    [Field] List<AIState> _states = [];

    [Field] public Character Owner { get; private set; } = null!;

    public Transform? Target { get; set; }
    public AIState? CurrentState { get; private set; }

    /// <summary>
    /// A name that no state has finds null: the current state is left and the brain idles until
    /// another call.
    /// </summary>
    public void TransitionToState(string name) => Enter(_states.Find(state => state.Name == name));

    public IEnumerable<string> Check() => _states
        .SelectMany(state => state.Transitions)
        .SelectMany(transition => new[] { transition.TrueState, transition.FalseState })
        .Where(name => name != "" && !_states.Exists(state => state.Name == name))
        .Select(name => $"The brain has no state '{name}'.");

    /// <summary>
    /// A state entered before Start is kept, and Enter sees no change, so its enter hooks do not
    /// run twice.
    /// </summary>
    protected override void Start() => Enter(CurrentState ?? _states.FirstOrDefault());

    protected override void Update()
    {
        if (CurrentState is not { } state || Time.DeltaTime <= 0 || Owner.IsDead || !Owner.Enabled)
            return;

        foreach (var action in state.Actions)
            action.PerformAction();
        FollowTransitions(state);
    }

    void FollowTransitions(AIState state)
    {
        foreach (var transition in state.Transitions)
        {
            string next = transition.Decision.Decide() ? transition.TrueState : transition.FalseState;
            if (next == "" || next == state.Name)
                continue;

            TransitionToState(next);
            return;
        }
    }

    void Enter(AIState? state)
    {
        if (state == CurrentState)
            return;

        // The old actions leave while CurrentState is still theirs; the new ones enter once it has
        // changed.
        CurrentState?.Actions.ForEach(static action => action.OnExitState());
        CurrentState = state;
        CurrentState?.Actions.ForEach(static action => action.OnEnterState());
    }
}

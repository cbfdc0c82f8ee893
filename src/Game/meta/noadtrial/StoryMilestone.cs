namespace KestrineGames.Platformer;

/// <summary>A marker on a progress bar. Its template wires a look to each state.</summary>
public sealed class StoryMilestone : Component
{
    [Field] List<StateItem> _states = [];

    public enum StateEnum
    {
        Passed,
        Current,
        NotReached,
    }

    /// <summary>The title only names the object.</summary>
    public void Setup(string title, StateEnum state)
    {
        GameObject.Name = title;
        _states.Find(item => item.State == state)?.OnShow.Invoke();
    }

    /// <summary>What shows one state.</summary>
    public sealed class StateItem
    {
        [Field] public StateEnum State { get; private set; }
        [Field] public WiredEvent OnShow { get; private set; } = new();
    }
}

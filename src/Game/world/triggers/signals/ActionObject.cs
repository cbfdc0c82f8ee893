namespace KestrineGames.Platformer;

/// <summary>Holds wired calls for a subclass to run in its own time.</summary>
public class ActionObject : Component
{
    [Field] protected WiredEvent OnRunAction { get; private set; } = new();

    public virtual void Run() { }
}

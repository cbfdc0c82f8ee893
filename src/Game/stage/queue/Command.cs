namespace KestrineGames.Utils;

/// <summary>A step made of a function.</summary>
public sealed class Command(Func<Task> action) : ICommand
{
    readonly Func<Task> _action = action ?? throw new ArgumentNullException(nameof(action));

    /// <summary>Starts something that reports its end through a callback, such as a popup, and gives the wait for that end.</summary>
    public static Task UntilCalledBack(Action<Action> start)
    {
        var ended = new TaskCompletionSource();
        start(() => ended.TrySetResult());
        return ended.Task;
    }

    /// <summary>A step that waits for nothing.</summary>
    public static Command Immediate(Action action) => new(() =>
    {
        action();
        return Task.CompletedTask;
    });

    public Task ExecuteAsync() => _action();
}

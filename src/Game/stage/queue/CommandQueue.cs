namespace KestrineGames.Utils;

/// <summary>
/// Runs steps one after another, so that popups never overlap. A step that fails is logged and the rest still run, since
/// the last one is usually the player's way on.
/// </summary>
public sealed class CommandQueue
{
    readonly Queue<ICommand> _queue = [];
    bool _isRunning;

    public void Enqueue(ICommand command) => _queue.Enqueue(command);

    public void Enqueue(Func<Task> step) => Enqueue(new Command(step));

    /// <summary>Ends when the queue is empty, or at once if it is already being run.</summary>
    public async Task RunAsync()
    {
        if (_isRunning)
            return;

        _isRunning = true;
        while (_queue.TryDequeue(out var command))
        {
            try
            {
                await command.ExecuteAsync();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        _isRunning = false;
    }
}

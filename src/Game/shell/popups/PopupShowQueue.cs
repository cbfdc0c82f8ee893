namespace KestrineGames.Utils;

/// <summary>Shows popups one after another. Each step is given the callback that starts the next; the list is used up.</summary>
public sealed class PopupShowQueue(List<Action<Action>> actions, Action? onComplete = null)
{
    public List<Action<Action>> ActionsQueue { get; } = actions;
    public Action? OnComplete { get; } = onComplete;

    public void ExecuteQueue()
    {
        if (ActionsQueue is not [var step, ..])
        {
            OnComplete?.Invoke();
            return;
        }

        ActionsQueue.RemoveAt(0);
        step(ExecuteQueue);
    }
}

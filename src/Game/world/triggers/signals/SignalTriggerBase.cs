namespace KestrineGames.Platformer;

/// <summary>Sends a signal to its own events and then to each of its receivers, in order.</summary>
public class SignalTriggerBase : Component
{
    [Field] List<TriggerSignalReceiver> _signalReceivers = [];
    [Field] WiredEvent _onActivation = new();
    [Field] WiredEvent _onDeactivation = new();

    protected float LastActivateTime { get; set; }

    protected virtual void Activate()
    {
        _onActivation.Invoke();
        foreach (var receiver in _signalReceivers)
            receiver.OrNull()?.Activate(this);
    }

    protected virtual void Deactivate()
    {
        _onDeactivation.Invoke();
        foreach (var receiver in _signalReceivers)
            receiver.OrNull()?.Deactivate(this);
    }
}

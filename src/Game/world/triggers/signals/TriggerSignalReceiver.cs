namespace KestrineGames.Platformer;

/// <summary>Turns a signal into wired calls, at once or after a delay. A new signal pushes a waiting reaction back.</summary>
public class TriggerSignalReceiver : Component
{
    [Field] float _delayActivation;
    [Field] float _delayDeactivation;
    [Field] WiredEvent _onActivation = new();
    [Field] WiredEvent _onDeactivation = new();
    [Field] WiredEvent<GameObject> _onSenderActivation = new();
    [Field] WiredEvent<GameObject> _onSenderDeactivation = new();

    float? _timeActivate;
    float? _timeDeactivate;
    SignalTriggerBase? _lastSignalSender;

    public void Activate() => Activate(null);

    public void Deactivate() => Deactivate(null);

    public virtual void Activate(SignalTriggerBase? sender)
    {
        _lastSignalSender = sender;
        if (_delayActivation > 0)
            _timeActivate = Time.Elapsed + _delayActivation;
        else
            InvokeActivateEvent(sender);
    }

    public virtual void Deactivate(SignalTriggerBase? sender)
    {
        _lastSignalSender = sender;
        if (_delayDeactivation > 0)
            _timeDeactivate = Time.Elapsed + _delayDeactivation;
        else
            InvokeDeactivateEvent(sender);
    }

    protected virtual void InvokeActivateEvent(SignalTriggerBase? sender)
    {
        _onActivation.Invoke();
        if (sender.IsAlive())
            _onSenderActivation.Invoke(sender.GameObject);
    }

    protected virtual void InvokeDeactivateEvent(SignalTriggerBase? sender)
    {
        _onDeactivation.Invoke();
        if (sender.IsAlive())
            _onSenderDeactivation.Invoke(sender.GameObject);
    }

    protected override void Update()
    {
        if (TakeIfDue(ref _timeActivate))
            InvokeActivateEvent(_lastSignalSender);
        if (TakeIfDue(ref _timeDeactivate))
            InvokeDeactivateEvent(_lastSignalSender);
    }

    /// <summary>Cleared before the reaction runs, so that a signal which the reaction itself causes is not lost.</summary>
    static bool TakeIfDue(ref float? dueTime)
    {
        bool due = Time.Elapsed >= dueTime;
        if (due)
            dueTime = null;
        return due;
    }
}

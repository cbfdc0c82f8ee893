namespace KestrineGames.Platformer;

/// <summary>
/// The switch at the root of a trap, so that a stage can spring any of them in the same way. It stays sprung, and deaf to
/// further signals, until it is reset.
/// </summary>
public sealed class Trap : TriggerSignalReceiver
{
    /// <summary>Above 0, it resets itself this long after it has sprung.</summary>
    [Field] float _resetAfter;

    [Field] AudioClip? _sound;

    bool _signalled;
    Routine? _reset;

    public bool IsSprung { get; private set; }

    public override void Activate(SignalTriggerBase? sender)
    {
        if (_signalled)
            return;

        _signalled = true;
        base.Activate(sender);
    }

    protected override void InvokeActivateEvent(SignalTriggerBase? sender)
    {
        if (!_signalled || IsSprung)
            return;

        IsSprung = true;
        if (_sound is not null)
            AudioManager.Instance.PlaySfx(_sound);
        if (_resetAfter > 0)
            _reset = CallAfter(_resetAfter, Deactivate);
        base.InvokeActivateEvent(sender);
    }

    protected override void InvokeDeactivateEvent(SignalTriggerBase? sender)
    {
        _signalled = false;
        if (!IsSprung)
            return;

        IsSprung = false;
        _reset?.Stop();
        base.InvokeDeactivateEvent(sender);
    }
}

namespace KestrineGames.Platformer;

/// <summary>Answers its calls with "on" and "off" by turns.</summary>
public sealed class ToggleSignalReceiver : Component
{
    [Field] bool _currentSignal;
    [Field] bool _activateCurrentSignalOnStart = true;
    [Field] WiredEvent _onActivation = new();
    [Field] WiredEvent _onDeactivation = new();

    public void Activate()
    {
        ActivateCurrentSignal();
        _currentSignal = !_currentSignal;
    }

    protected override void Start()
    {
        if (_activateCurrentSignalOnStart)
            Activate();
    }

    void ActivateCurrentSignal() => (_currentSignal ? _onActivation : _onDeactivation).Invoke();
}

namespace KestrineGames.Platformer;

/// <summary>Fires once, when it has been called often enough.</summary>
public sealed class ActivationSignalReceiver : Component
{
    [Field] int _signalNumberRequired = 2;
    [Field] WiredEvent _onActivated = new();

    bool _activated;
    int _signalReceived;

    public void Activate()
    {
        if (_activated || ++_signalReceived < _signalNumberRequired)
            return;

        _activated = true;
        _onActivated.Invoke();
    }
}

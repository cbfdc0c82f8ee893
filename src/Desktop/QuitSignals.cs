using System.Runtime.InteropServices;

namespace FalseFloor.Desktop;

/// <summary>Turns the system's requests to end into an orderly quit. A second request ends the process at once.</summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] _registrations;
    volatile bool _received;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        _registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, Receive));
    }

    public bool Received => _received;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    void Receive(PosixSignalContext context)
    {
        context.Cancel = !_received;
        _received = true;
    }
}

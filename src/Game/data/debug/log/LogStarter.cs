namespace Veloria.Utils;

/// <summary>Starts the error log before anything else in the first scene wakes, so that a failure of start-up is recorded too.</summary>
[RunOrder(-100_000)]
public sealed class LogStarter : Component
{
    protected override void Awake()
    {
        ErrorLogger.Initialize(null);
        if (Application.IsDebug)
            LogHistory.StartRecording();
    }
}

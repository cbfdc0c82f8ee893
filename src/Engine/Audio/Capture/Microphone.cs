namespace FalseFloor.Engine;

/// <summary>Looping recordings from the host's microphones, topped up at the start of each frame.</summary>
public static class Microphone
{
    static readonly Dictionary<string, Recording> s_recordings = [];

    /// <summary>Set by the host. Without it there are no devices.</summary>
    public static IMicrophones? Host { get; set; }

    public static IReadOnlyList<string> Devices => Host?.Names ?? [];

    /// <summary>Starts a looping recording of that length; null when the device cannot be opened.</summary>
    public static Recording? Start(string device, int seconds, int sampleRate = Audio.SampleRate)
    {
        End(device);
        return Host?.Open(device, sampleRate) is { } stream
            ? s_recordings[device] = new Recording(stream, seconds * sampleRate)
            : null;
    }

    /// <summary>Where in its recording the device's next sample will go; 0 when it is not recording.</summary>
    public static int GetPosition(string device) => s_recordings.GetValueOrDefault(device)?.Position ?? 0;

    public static void End(string device)
    {
        if (s_recordings.Remove(device, out var recording))
            recording.Stream.Dispose();
    }

    internal static void Capture()
    {
        foreach (var (_, recording) in s_recordings)
            recording.Capture();
    }
}

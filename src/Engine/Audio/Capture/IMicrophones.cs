namespace FalseFloor.Engine;

/// <summary>The host's recording devices.</summary>
public interface IMicrophones
{
    IReadOnlyList<string> Names { get; }

    /// <summary>Starts capturing one channel at that rate; null when the device cannot be opened.</summary>
    IMicrophoneStream? Open(string name, int sampleRate);
}

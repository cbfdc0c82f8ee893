namespace FalseFloor.Engine;

/// <summary>An open recording device. Disposing it ends the capture.</summary>
public interface IMicrophoneStream : IDisposable
{
    /// <summary>Hands over samples captured since the last call, without waiting, and gives their number.</summary>
    int Read(Span<float> samples);
}

namespace FalseFloor.Engine;

/// <summary>The last stretch of what a microphone heard, in a buffer that it fills round and round.</summary>
public sealed class Recording
{
    readonly float[] _samples;

    internal Recording(IMicrophoneStream stream, int length) => (Stream, _samples) = (stream, new float[length]);

    internal IMicrophoneStream Stream { get; }

    /// <summary>Where the next sample will go.</summary>
    internal int Position { get; private set; }

    /// <summary>Copies samples from an offset on, wrapping round the end of the buffer.</summary>
    public void GetData(Span<float> samples, int offset)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = _samples[(offset + i) % _samples.Length];
    }

    internal void Capture()
    {
        Position += Stream.Read(_samples.AsSpan(Position));
        if (Position == _samples.Length)
            Position = Stream.Read(_samples) % _samples.Length;
    }
}

namespace FalseFloor.Playtest;

/// <summary>One microphone that hears a steady buzz, of a loudness that a test sets.</summary>
public sealed class PlaytestMicrophone : IMicrophones
{
    const int HalfPeriod = 50;

    public IReadOnlyList<string> Names { get; set; } = ["Test microphone"];

    /// <summary>The amplitude of the buzz, which is also its root mean square.</summary>
    public float Loudness { get; set; }

    /// <summary>The devices that the game is recording from.</summary>
    public List<string> InUse { get; } = [];

    public IMicrophoneStream? Open(string name, int sampleRate)
    {
        if (!Names.Contains(name))
            return null;

        InUse.Add(name);
        return new Buzz(this, name, sampleRate);
    }

    sealed class Buzz(PlaytestMicrophone microphone, string name, int sampleRate) : IMicrophoneStream
    {
        readonly int _firstFrame = Time.FrameCount;
        long _delivered;

        public int Read(Span<float> samples)
        {
            long heard = (long)(Time.FrameCount - _firstFrame) * sampleRate / Time.FramesPerSecond;
            int count = (int)Math.Min(samples.Length, heard - _delivered);
            for (int i = 0; i < count; i++)
                samples[i] = _delivered++ / HalfPeriod % 2 == 0 ? microphone.Loudness : -microphone.Loudness;
            return count;
        }

        public void Dispose() => microphone.InUse.Remove(name);
    }
}

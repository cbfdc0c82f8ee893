/*
 * Stores one list of samples for each channel and sums sounds into them. Add first grows the mix
 * to reach the sound's end, then adds to what is there. Resize treats the channels alike, which
 * keeps their lengths equal and lets Length read just the first.
 */
namespace FalseFloor.Sounds.Synthesis;

/// <summary>The samples of a sound being built, in one or two channels. It grows to hold whatever is added.</summary>
sealed class Mix(int channels)
{
    public const int Rate = 44100;

    public List<double>[] Channels { get; } = [.. Enumerable.Range(0, channels).Select(_ => new List<double>())];
    public int Length => Channels[0].Count;
    public double Seconds => (double)Length / Rate;
    /// <summary>
    /// An empty channel counts as a peak of 0 instead of making Max throw.
    /// </summary>
    public double Peak => Channels.Max(channel => channel.Select(Math.Abs).DefaultIfEmpty().Max());

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public void Add(double[] samples, double start, double gain, double pan)
    {
        var first = Samples(start);
        Resize(Math.Max(Length, first + samples.Length));
        // Pan -1 gives shares of 1 and 0, and the centre about 0.71 each. The squares add up to 1,
        // so the power stays even across the field. A mono mix takes only the first share, as Zip
        // stops at the shorter list.
        var angle = (pan + 1) * Math.PI / 4;
        double[] shares = [Math.Cos(angle), Math.Sin(angle)];
        foreach (var (channel, share) in Channels.Zip(shares))
        {
            for (var i = 0; i < samples.Length; i++)
                channel[first + i] += samples[i] * gain * share;
        }
    }

    public void Resize(int length)
    {
        foreach (var channel in Channels)
        {
            if (length < channel.Count)
                channel.RemoveRange(length, channel.Count - length);
            else
                channel.AddRange(new double[length - channel.Count]);
        }
    }

    /// <summary>Multiplies every sample by the gain given for its position.</summary>
    public void Scale(Func<int, double> gainAt)
    {
        foreach (var channel in Channels)
        {
            for (var i = 0; i < channel.Count; i++)
                channel[i] *= gainAt(i);
        }
    }
}

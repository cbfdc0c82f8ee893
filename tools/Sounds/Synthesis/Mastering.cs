namespace FalseFloor.Sounds.Synthesis;

/// <summary>The last steps for every sound: no offset, clean ends or an exact loop, and the loudness asked for.</summary>
static class Mastering
{
    const double LowestHz = 28;
    const double SettleSeconds = 0.2;
    const double SilenceDecibels = -50;
    const double FadeSeconds = 0.01;

    // Decoding overshoots the original peaks a little.
    const double CeilingDecibels = -1.5;

    // Ears and small speakers make little of the bass, so it counts for less in the loudness.
    const double AudibleFromHz = 100;

    public static void Finish(Mix mix, double? loopSeconds, double level, double windowSeconds)
    {
        if (mix.Peak == 0)
            throw new SoundException("Nothing is played.");

        RemoveOffset(mix);
        if (loopSeconds is { } seconds)
            WrapTail(mix, Mix.Samples(seconds));
        else
            TrimTail(mix);
        SetLevel(mix, level, Mix.Samples(windowSeconds));
    }

    static void RemoveOffset(Mix mix)
    {
        mix.Resize(mix.Length + Mix.Samples(SettleSeconds));
        foreach (var channel in mix.Channels)
        {
            var filter = new Filter();
            for (var i = 0; i < channel.Count; i++)
                channel[i] = filter.Next(channel[i], LowestHz).High;
        }
    }

    /// <summary>Lays what rings past the end over the beginning, just as it would sound the second time round.</summary>
    static void WrapTail(Mix mix, int length)
    {
        foreach (var channel in mix.Channels)
        {
            for (var i = length; i < channel.Count; i++)
                channel[i % length] += channel[i];
        }

        mix.Resize(length);
    }

    static void TrimTail(Mix mix)
    {
        var silence = mix.Peak * Amplitude(SilenceDecibels);
        var fade = Mix.Samples(FadeSeconds);
        mix.Resize(fade + mix.Channels.Max(channel => channel.FindLastIndex(sample => Math.Abs(sample) > silence)));
        mix.Scale(i => Math.Min(1, (mix.Length - 1.0 - i) / fade));
    }

    static void SetLevel(Mix mix, double level, int window)
    {
        var loudness = Math.Sqrt(mix.Channels.Average(channel => GreatestPower(channel, window)));
        var gain = Math.Min(Amplitude(level) / loudness, Amplitude(CeilingDecibels) / mix.Peak);
        mix.Scale(_ => gain);
    }

    static double GreatestPower(List<double> channel, int window)
    {
        var ear = new Filter();
        var powers = channel.Select(sample => Math.Pow(ear.Next(sample, AudibleFromHz).High, 2)).ToArray();
        var (sum, greatest) = (0.0, 0.0);
        for (var i = 0; i < powers.Length; i++)
        {
            sum += powers[i] - (i >= window ? powers[i - window] : 0);
            greatest = Math.Max(greatest, sum);
        }

        return greatest / window;
    }

    static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);
}

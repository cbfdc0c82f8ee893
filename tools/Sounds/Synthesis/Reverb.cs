/*
 * Adds reverberation to a mix in place, one channel at a time. A copy without bass feeds the echo
 * lines side by side, and their sum passes through the diffusers one after another. The result is
 * added to the untouched sound in proportion to the amount.
 */
namespace FalseFloor.Sounds.Synthesis;

/// <summary>A warm room: parallel echoes that lose their treble, smeared by all-pass stages.</summary>
static class Reverb
{
    const double RingSeconds = 1.5;
    const double Dullness = 0.45;
    const double Diffusion = 0.6;
    const double LowestHz = 250;
    const double EchoGain = 0.2;
    const int ChannelSpread = 29;

    // Prime lengths, in samples, keep the echoes from piling up on the same beats.
    static readonly int[] s_echoDelays = [1069, 1201, 1327, 1459, 1583, 1721, 1867, 1999];
    static readonly int[] s_diffuserDelays = [541, 349, 211];

    public static void Add(Mix mix, double amount)
    {
        if (amount <= 0)
            return;

        // The mix must grow first, or the ring after the last sound would be cut off.
        mix.Resize(mix.Length + Mix.Samples(RingSeconds));
        foreach (var (side, channel) in mix.Channels.Index())
        {
            var bassCut = new Filter();
            var dry = channel.Select(sample => bassCut.Next(sample, LowestHz).High).ToArray();
            var wet = new double[dry.Length];
            // The second channel's delays are 29 samples longer, such as 1098 for 1069, so the two
            // sides ring differently.
            foreach (var delay in s_echoDelays)
                AddEchoes(dry, wet, delay + side * ChannelSpread);
            foreach (var delay in s_diffuserDelays)
                Diffuse(wet, delay + side * ChannelSpread);
            for (var i = 0; i < wet.Length; i++)
                channel[i] += wet[i] * amount;
        }
    }

    static void AddEchoes(double[] dry, double[] wet, int delay)
    {
        // Each trip round the line loses just enough to fall to a thousandth in RingSeconds. A
        // delay of 1069 samples gives about 0.89.
        var feedback = Math.Pow(0.001, delay / (RingSeconds * Mix.Rate));
        var line = new double[delay];
        var dulled = 0.0;
        for (var i = 0; i < dry.Length; i++)
        {
            // The slot still holds the value written one delay ago, so it is read before being
            // overwritten. Blending in the previous output takes off more treble on every trip.
            dulled = double.Lerp(line[i % delay], dulled, Dullness);
            line[i % delay] = dry[i] + dulled * feedback;
            wet[i] += dulled * EchoGain;
        }
    }

    static void Diffuse(double[] samples, int delay)
    {
        var line = new double[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            // The same factor feeds back here and is subtracted below. That pairing smears the
            // sound in time but leaves the strength of each frequency alone.
            line[i % delay] = samples[i] + delayed * Diffusion;
            samples[i] = delayed - line[i % delay] * Diffusion;
        }
    }
}

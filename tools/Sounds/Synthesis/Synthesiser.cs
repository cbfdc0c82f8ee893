/*
 * Renders each layer of an instrument or effect for a note and adds it to the mix. For each
 * sample, Render finds the pitch from the glide and vibrato, makes a tone or filtered noise at it,
 * and shapes that with the envelope. Scatter and noise draw on one random generator, so the result
 * depends on the order of the Play calls as well as on their arguments.
 */
using FalseFloor.Sounds.Recipes;

namespace FalseFloor.Sounds.Synthesis;

/// <summary>Plays layers into a mix. Every sound starts from the same seed, so editing one never changes another.</summary>
sealed class Synthesiser(Mix mix)
{
    const int Seed = 1;
    const double HighestHz = 14000;

    readonly Random _random = new(Seed);

    public void Play(Layer[] layers, Note note, double pan = 0)
    {
        foreach (var layer in layers)
        {
            for (var repeat = 0; repeat < layer.Times; repeat++)
            {
                // The first sound is exact and only repeats stray. With Scatter 0.5 and Every 0.2,
                // they come up to 0.1 s early or late and up to half an octave off.
                var stray = repeat == 0 ? 0 : layer.Scatter;
                var start = note.Start + layer.At + (repeat + stray * NextSigned()) * layer.Every;
                var samples = Render(layer, note, layer.Ratio * Math.Pow(2, stray * NextSigned()));
                mix.Add(samples, start, note.Gain * layer.Gain * Math.Pow(layer.Fade, repeat), pan);
            }
        }
    }

    double[] Render(Layer layer, Note note, double ratio)
    {
        var length = layer.Length ?? note.Length;
        var contour = layer.Hz.Length > 0 ? layer.Hz : [note.Hz];
        if (length <= 0 || contour.Min() <= 0)
            throw new SoundException("A layer needs a length and frequencies above zero, its own or a note's.");

        // The release follows the length, so the buffer needs room for both.
        var samples = new double[Mix.Samples(length + layer.Release)];
        // The layer's Noise is the filters' sharpness. Two in a row give the band steeper sides,
        // and a tone uses neither.
        var (first, second) = (new Filter(layer.Noise), new Filter(layer.Noise));
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Mix.Rate;
            var hz = ratio * Glide(contour, time / length) * Math.Pow(2, layer.Vibrato.At(time) / 12);
            var wave = layer.Noise > 0
                ? second.Next(first.Next(Hiss(hz / layer.Noise), hz).Band, hz).Band
                : Tone(layer, phase, hz, time);
            samples[i] = wave * Envelope(layer, time, length);
            // Summing the phase keeps the wave continuous while the pitch moves; working it out
            // from time and hz would make it jump.
            phase += Math.Tau * hz / Mix.Rate;
        }

        return samples;
    }

    /// <summary>White noise, scaled so that a band of this width is about as loud as a tone of the same gain.</summary>
    double Hiss(double bandwidth) => NextSigned() * Math.Sqrt(Mix.Rate / bandwidth);

    double NextSigned() => _random.NextDouble() * 2 - 1;

    static double Tone(Layer layer, double phase, double hz, double time)
    {
        var falloff = Math.Exp(-layer.Damping * time);
        var strength = 1.0;
        var sum = 0.0;
        // Harmonics from 14 kHz up are left out, since those past half the sample rate would fold
        // back as false tones. At 5000 Hz only the first two sound.
        for (var harmonic = 1; harmonic <= layer.Harmonics.Length && harmonic * hz < HighestHz; harmonic++)
        {
            sum += strength * layer.Harmonics[harmonic - 1] * Math.Sin(harmonic * phase);
            // Each harmonic takes the falloff once more than the one below, and the fundamental
            // not at all.
            strength *= falloff;
        }

        return sum;
    }

    static double Glide(double[] contour, double progress)
    {
        // For 200, 400, 100 at progress 0.75, the position is 1.5, halfway from 400 to 100. Moving
        // by ratio gives 200, an even glide in pitch. Past the end, during the release, the last
        // frequency holds.
        var position = progress * (contour.Length - 1);
        var index = (int)position;
        if (index >= contour.Length - 1)
            return contour[^1];

        return contour[index] * Math.Pow(contour[index + 1] / contour[index], position - index);
    }

    /// <summary>
    /// The release ramp stays at 0 until time passes length, and an infinite Decay leaves its
    /// factor at 1.
    /// </summary>
    static double Envelope(Layer layer, double time, double length) =>
        Ramp(time, layer.Attack)
        * (1 - Ramp(time - length, layer.Release))
        * Math.Exp(-time / layer.Decay)
        * (1 + layer.Tremolo.At(time));

    /// <summary>
    /// Testing the time first avoids 0 / 0 when the duration is 0; any later time then gives a full
    /// 1.
    /// </summary>
    static double Ramp(double time, double duration) =>
        time <= 0 ? 0 : 0.5 - 0.5 * Math.Cos(Math.PI * Math.Min(time / duration, 1));
}

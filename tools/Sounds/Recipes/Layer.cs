namespace FalseFloor.Sounds.Recipes;

/// <summary>A tone or band of noise with its envelope, timed in seconds. Instruments and effects are stacks of these.</summary>
sealed class Layer
{
    /// <summary>Frequencies to glide through. Left out, the layer follows the note being played.</summary>
    public double[] Hz { get; init; } = [];

    /// <summary>Multiplies the frequency, for the overtones of bars and bells.</summary>
    public double Ratio { get; init; } = 1;

    /// <summary>The strength of each harmonic, from the fundamental up.</summary>
    public double[] Harmonics { get; init; } = [1];

    /// <summary>How fast each harmonic dies compared with the one below, per second. This makes a string sound plucked.</summary>
    public double Damping { get; init; }

    /// <summary>Above zero the layer is noise around its frequency: 0.5 is a wide hiss, 10 a whistle.</summary>
    public double Noise { get; init; }

    public double Gain { get; init; } = 1;
    public double At { get; init; }

    /// <summary>The time until the release begins. Left out, it is the length of the note being played.</summary>
    public double? Length { get; init; }

    public double Attack { get; init; } = 0.003;

    /// <summary>The time in which the layer falls to about a third of its strength.</summary>
    public double Decay { get; init; } = double.PositiveInfinity;

    public double Release { get; init; } = 0.03;

    /// <summary>A wobble of the pitch, with its depth in semitones.</summary>
    public Wobble Vibrato { get; init; } = new();

    /// <summary>A wobble of the strength, with its depth from 0 to 1.</summary>
    public Wobble Tremolo { get; init; } = new();

    /// <summary>The number of times the layer sounds, <see cref="Every"/> apart.</summary>
    public int Times { get; init; } = 1;

    public double Every { get; init; }

    /// <summary>Each repeat's gain as a share of the one before.</summary>
    public double Fade { get; init; } = 1;

    /// <summary>From 0 to 1, how far repeats stray in time and pitch, for rubble and bubbles.</summary>
    public double Scatter { get; init; }
}

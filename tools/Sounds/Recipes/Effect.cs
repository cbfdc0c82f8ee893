using FalseFloor.Sounds.Synthesis;

namespace FalseFloor.Sounds.Recipes;

/// <summary>A short mono sound made of layers, of a few notes on instruments, or of both.</summary>
sealed class Effect : Recipe
{
    const double LoudnessWindow = 0.1;

    public Layer[] Layers { get; init; } = [];

    /// <summary>A line of notes for each instrument.</summary>
    public Dictionary<string, string> Notes { get; init; } = [];

    /// <summary>The length in seconds of an effect that repeats without a seam.</summary>
    public double? Loop { get; init; }

    public override string Folder => "effects";

    public override Mix Render(Dictionary<string, Layer[]> instruments)
    {
        var mix = new Mix(channels: 1);
        var synthesiser = new Synthesiser(mix);
        synthesiser.Play(Layers, new Note(Start: 0, Length: 0, Hz: 0, Gain: 1));
        foreach (var (instrument, line) in Notes)
        {
            foreach (var note in Notation.Read(Notation.Words(line), step => step * Step, _ => []))
                synthesiser.Play(instruments.Named(instrument), note);
        }

        Reverb.Add(mix, Room);
        Mastering.Finish(mix, Loop, Level, LoudnessWindow);
        return mix;
    }
}

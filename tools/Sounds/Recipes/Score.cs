/*
 * Renders a tune by walking the form and playing every line of each section into one shared mix.
 * Notation turns a line into notes, and Perform plays them on the player's instrument. firstStep
 * counts the steps of the sections already played, which places each section after the last. Its
 * final value gives the loop length, so mastering can fold what rings past the end back onto the
 * start.
 */
using FalseFloor.Sounds.Synthesis;

namespace FalseFloor.Sounds.Recipes;

/// <summary>A looping stereo tune: a band, its chords, and sections played in the order of the form.</summary>
sealed class Score : Recipe
{
    const double LoudnessWindow = 3;
    const int EchoSteps = 3;

    public int StepsPerBar { get; init; } = 8;

    /// <summary>How late every second step comes, as a share of a step.</summary>
    public double Swing { get; init; }

    public Dictionary<string, Player> Band { get; init; } = [];

    /// <summary>The notes of each chord, which lines pick by number.</summary>
    public Dictionary<string, string> Chords { get; init; } = [];

    public Dictionary<string, Section> Sections { get; init; } = [];
    public string[] Form { get; init; } = [];

    public override string Folder => "music";

    public override Mix Render(Dictionary<string, Layer[]> instruments)
    {
        var mix = new Mix(channels: 2);
        var synthesiser = new Synthesiser(mix);
        var firstStep = 0;
        foreach (var section in Form.Select(Sections.Named))
        {
            // There is one chord a bar, so the length of this array is also the section's length
            // in bars.
            var chords = Notation.Words(section.Chords).Select(name => Notation.Words(Chords.Named(name))).ToArray();
            foreach (var (name, line) in section.Lines)
            {
                var player = Band.Named(name);
                var steps = Notation.Fill(line, chords.Length, StepsPerBar);
                // Steps count from the start of the section. Time needs the count from the start
                // of the tune, but the chord does not: at 8 steps a bar, step 17 takes chords[2].
                var notes = Notation.Read(steps, step => TimeOf(firstStep + step), step => chords[step / StepsPerBar]);
                Perform(synthesiser, player, instruments.Named(player.Instrument), notes);
            }

            firstStep += chords.Length * StepsPerBar;
        }

        Reverb.Add(mix, Room);
        Mastering.Finish(mix, TimeOf(firstStep), Level, LoudnessWindow);
        return mix;
    }

    /// <summary>
    /// Only odd steps move. With a Step of 0.1 and a Swing of 0.2, step 3 comes at 0.32 s and step
    /// 4 at 0.4 s.
    /// </summary>
    double TimeOf(int step) => (step + step % 2 * Swing) * Step;

    void Perform(Synthesiser synthesiser, Player player, Layer[] instrument, List<Note> notes)
    {
        foreach (var note in notes)
        {
            var played = note with { Gain = note.Gain * player.Gain };
            synthesiser.Play(instrument, played, player.Pan);
            if (player.Echo > 0)
            {
                // The echo builds on the gain already scaled for the player, and comes three plain
                // steps later, without swing.
                var echo = played with { Start = played.Start + EchoSteps * Step, Gain = played.Gain * player.Echo };
                synthesiser.Play(instrument, echo, -player.Pan);
            }
        }
    }
}

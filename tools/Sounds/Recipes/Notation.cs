/*
 * Turns written lines into timed notes with frequencies in hertz. Words splits the text, Fill
 * checks a line's bars and repeats them, and Read makes a note for each pitch in a word. The
 * caller supplies the functions that give a step's time and chord, so Read knows nothing of tempo
 * or sections. Malformed text ends in a SoundException that quotes it.
 */
using System.Text.RegularExpressions;

namespace FalseFloor.Sounds.Recipes;

/// <summary>Reads lines of notes, one word to a step. The words are listed in content/sounds/README.md.</summary>
static class Notation
{
    const string Hold = "-";
    const string Rest = ".";
    const string Hit = "x";
    const string SoftHit = "o";
    const double SoftGain = 0.45;
    /// <summary>
    /// A letter's position is its semitone above C, with spaces for the black keys, so the spaces
    /// and the length of 12 both matter.
    /// </summary>
    const string Octave = "C D EF G A B";
    const double A4Hz = 440;
    /// <summary>
    /// A is at position 9, and four octaves of 12 below it make 57.
    /// </summary>
    const int A4Semitone = 57;

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Checks the length of each bar of a line, and repeats the line to fill a section.</summary>
    public static string[] Fill(string line, int bars, int stepsPerBar)
    {
        var written = line.Split('|').Select(Words).ToArray();
        if (written.FirstOrDefault(bar => bar.Length != stepsPerBar) is { } wrong)
            throw new SoundException($"The bar '{string.Join(' ', wrong)}' has {wrong.Length} steps, not {stepsPerBar}.");
        // Two written bars fill a section of eight by playing four times; three would be cut off
        // midway, so they are refused.
        if (bars % written.Length != 0)
            throw new SoundException($"The {written.Length} bars of '{line}' do not fit a section of {bars}.");

        return [.. Enumerable.Range(0, bars).SelectMany(bar => written[bar % written.Length])];
    }

    public static List<Note> Read(string[] steps, Func<int, double> timeOf, Func<int, string[]> chordAt)
    {
        var notes = new List<Note>();
        foreach (var (step, word) in steps.Index().Where(entry => entry.Item is not (Hold or Rest)))
        {
            // Holds lengthen the note before them: "C4 - - ." starts at step 0 and ends at 3. The
            // end can be one past the last step, so timeOf must accept that number.
            var end = step + 1 + steps.Skip(step + 1).TakeWhile(next => next == Hold).Count();
            var start = timeOf(step);
            foreach (var hz in Frequencies(word, chordAt(step)))
                notes.Add(new Note(start, timeOf(end) - start, hz, word == SoftHit ? SoftGain : 1));
        }

        return notes;
    }

    static IEnumerable<double> Frequencies(string word, string[] chord)
    {
        // A hit carries 0 Hz, so its instrument's layers must have frequencies of their own.
        if (word is Hit or SoftHit)
            return [0];

        // "135" picks the chord's first, third and fifth notes, while "C4+E4" names its notes
        // outright.
        var names = word.All(char.IsAsciiDigit) ? word.Select(digit => ChordNote(chord, digit - '0')) : word.Split('+');
        return names.Select(Frequency);
    }

    static string ChordNote(string[] chord, int number) =>
        chord.ElementAtOrDefault(number - 1) ?? throw new SoundException($"'{string.Join(' ', chord)}' has no note {number}.");

    static double Frequency(string name)
    {
        if (!Regex.IsMatch(name, "^[A-G][#b]?[0-8]$"))
            throw new SoundException($"'{name}' is not a note such as C4, F#5 or Bb3.");

        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // C5 is 0 + 0 + 60, three semitones above A4, or about 523 Hz. Cb4 comes to 47, the same
        // as B3.
        var semitone = Octave.IndexOf(name[0]) + accidental + Octave.Length * (name[^1] - '0');
        return A4Hz * Math.Pow(2, (semitone - A4Semitone) / 12.0);
    }
}

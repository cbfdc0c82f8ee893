namespace FalseFloor.Playtest;

/// <summary>What a player does, one step a line. Blank lines and lines that start with # are skipped.</summary>
public sealed class Script
{
    readonly List<(string Place, ScriptStep Step, string Argument)> _lines = [];

    Script() { }

    /// <exception cref="PlaytestException">A line names no step.</exception>
    public static Script Parse(string text, string fileName = "script")
    {
        var script = new Script();
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line is not ("" or ['#', ..]))
                script.Add(line, $"{fileName}:{index + 1}: {line}");
        }
        return script;
    }

    /// <summary>Plays against a launched game.</summary>
    /// <exception cref="PlaytestException">A step failed. The message names its line.</exception>
    public void Play(GameDriver driver, TextWriter? output = null)
    {
        driver.Step();
        foreach (var (place, step, argument) in _lines)
        {
            try
            {
                step(driver, argument, output ?? TextWriter.Null);
            }
            catch (Exception exception) when (PlaytestException.IsFailure(exception))
            {
                throw new PlaytestException($"{place}: {exception.Message}");
            }
        }
    }

    void Add(string line, string place)
    {
        string[] words = line.Split(' ', 2, StringSplitOptions.TrimEntries);
        var step = ScriptSteps.All.GetValueOrDefault(words[0])
            ?? throw new PlaytestException($"{place}: Unknown step. Known: {string.Join(", ", ScriptSteps.All.Keys)}.");
        _lines.Add((place, step, words.ElementAtOrDefault(1) ?? ""));
    }
}

/*
 * Runs a script of steps, from a file or from standard input, against a newly launched game. The
 * script is read and parsed before a driver is made, so an unreadable one ends the verb without
 * starting the game. A failing step does not stop the report: the log and the final state are
 * still given.
 */
using FalseFloor.Game;

namespace FalseFloor.Playtest;

/// <summary>Plays a script against the game, from its first scene.</summary>
sealed class PlayVerb : IVerb
{
    const string StandardInput = "-";

    public string Name => "play";
    public string Usage => $"play SCRIPT|-        one step a line: {string.Join(", ", ScriptSteps.All.Keys)}";

    public VerbReport Run(CommandLine commandLine, PlaytestSetup setup, TextWriter output)
    {
        string path = commandLine.TakeRest(1).SingleOrDefault() ?? throw new LaunchException("play needs a script, or - to read one.");
        var script = Script.Parse(Read(path), path);

        using var driver = setup.CreateDriver();
        driver.Launch(GameInfo.FirstScene);
        bool passed = Play(script, driver, output);
        // Warnings and errors are written even if the script passed; the other entries appear only
        // in debug mode.
        foreach (var entry in driver.Logged.Where(entry => entry.Level is LogLevel.Warning or LogLevel.Error || setup.Options.Debug))
            output.WriteLine(entry);
        return new(passed, GameState.Of(driver));
    }

    static bool Play(Script script, GameDriver driver, TextWriter output)
    {
        // Only a PlaytestException counts as a failed script. Anything else leaves the verb, and
        // no report is made.
        try
        {
            script.Play(driver, output);
            return true;
        }
        catch (PlaytestException exception)
        {
            output.WriteLine(exception.Message);
            return false;
        }
    }

    static string Read(string path)
    {
        try
        {
            return path == StandardInput ? Console.In.ReadToEnd() : File.ReadAllText(path);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            throw new LaunchException($"The script cannot be read: {exception.Message}", exception);
        }
    }
}

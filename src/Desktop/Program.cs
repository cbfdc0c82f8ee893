/*
 * Starts the desktop game from its command line and turns the outcome into an exit code. Help is
 * printed and ends the run before any options are checked. Otherwise the options are completed
 * from defaults, checked and handed to the host, which returns when the game is over. Launch and
 * content errors become a message and code 1; other exceptions are not caught here.
 */
using FalseFloor.Game;

namespace FalseFloor.Desktop;

/// <summary>Reads the command line and runs the game in a window.</summary>
static class Program
{
    const string Help = $"""
        Usage: FalseFloor [link] [options]

          link                 open the game at a link, such as falsefloor://LuckyGacha
        {CommandLine.GameOptionsHelp}
          --help               show this text

        Arrows or A/D walk. Space, W or Up jumps. Enter presses, Escape goes back, F11 fills the screen.
        """;

    static int Main(string[] arguments)
    {
        StartupProfile.Start();
        var commandLine = new CommandLine(arguments);
        if (commandLine.TakeFlag("--help") || commandLine.TakeFlag("-h"))
        {
            Console.WriteLine(Help);
            return 0;
        }

        try
        {
            Log.Sink = Print;
            var options = GameInfo.Checked(commandLine.TakeGameOptions(DefaultOptions()));
            // The link is what remains once the options have been taken, or null when nothing
            // does.
            DesktopHost.Run(options with { Link = commandLine.TakeRest(1).SingleOrDefault() });
            return 0;
        }
        catch (Exception exception) when (exception is LaunchException or ContentException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    static LaunchOptions DefaultOptions() => new()
    {
        DataFolder = Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "FalseFloor"),
        Assemblies = GameInfo.Assemblies,
        FirstScene = GameInfo.FirstScene,
        Seed = Random.Shared.Next(),
    };

    static void Print(LogEntry entry)
    {
        // Entries above Info are printed in any case, the rest only in debug mode. They go to the
        // error stream, apart from the help text on standard output.
        if (entry.Level > LogLevel.Info || Application.IsDebug)
            Console.Error.WriteLine(entry);
    }
}

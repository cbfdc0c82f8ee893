/*
 * Finds the verb that the first argument names, gives it the rest of the command line, and turns
 * its report or its failure into a line of JSON and an exit code. Main only starts the profile and
 * passes the console on; Run takes its writer as a parameter, so a caller can collect the output
 * elsewhere. ToJson also serves the script's dump step and the message of a stuck player, so a
 * change to its options changes those too.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace FalseFloor.Playtest;

/// <summary>Runs one verb against the real game and ends with its report as a line of JSON.</summary>
public static class Program
{
    const int Failed = 1;
    const int Misused = 2;

    static readonly JsonSerializerOptions s_json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    static readonly IVerb[] s_verbs =
    [
        new PlayVerb(),
        new StagesVerb(),
        new HintsVerb(),
        new GalleryVerb(),
        new MonkeyVerb(),
        new KillsVerb(),
        new BenchVerb(),
    ];

    static string Help => $"""
        Usage: Playtest VERB [options]

        {string.Join('\n', s_verbs.Select(verb => $"  {verb.Usage}"))}

        {CommandLine.GameOptionsHelp}
          --link URL           the link that the game is opened with
          --seed N             the seed of the random source
          --now DATETIME       the local time at launch, such as 2026-10-31T20:00
          --language TAG       the system's language, such as de or zh-TW
        """;

    public static int Main(string[] arguments)
    {
        StartupProfile.Start();
        return Run(arguments, Console.Out);
    }

    /// <summary>Gives the exit code.</summary>
    public static int Run(string[] arguments, TextWriter output)
    {
        if (arguments.Contains("--help"))
        {
            output.WriteLine(Help);
            return 0;
        }

        try
        {
            // Names must match exactly, case included. Without arguments the name sought is null,
            // which matches no verb and so ends in the same message.
            var verb = Array.Find(s_verbs, verb => verb.Name == arguments.FirstOrDefault())
                ?? throw new LaunchException($"Name a verb: {string.Join(", ", s_verbs.Select(verb => verb.Name))}. Try --help.");
            var commandLine = new CommandLine(arguments.Skip(1));
            // Take runs before the verb does, since arguments are evaluated first.
            var report = verb.Run(commandLine, PlaytestSetup.Take(commandLine), output);
            output.WriteLine(ToJson(report.Summary));
            return report.Passed ? 0 : Failed;
        }
        catch (Exception exception) when (exception is LaunchException || PlaytestException.IsFailure(exception))
        {
            output.WriteLine(ToJson(new { error = exception.Message }));
            return exception is LaunchException ? Misused : Failed;
        }
    }

    internal static string ToJson(object value) => JsonSerializer.Serialize(value, s_json);
}

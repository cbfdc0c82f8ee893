/*
 * Parses a command line by removing what it recognises from one shared list. A host takes its
 * flags and values in turn, with TakeGameOptions for the common ones, and calls TakeRest last,
 * since any option still in the list by then is reported as unknown.
 */
using System.Globalization;

namespace FalseFloor.Engine;

/// <summary>A program's arguments, taken one option at a time. Whatever is wrong is a <see cref="LaunchException"/>.</summary>
public sealed class CommandLine(IEnumerable<string> arguments)
{
    public const string GameOptionsHelp = """
          --data-dir DIR       keep saves and records in DIR
          --window WxH         the size of the window, such as 540x960
          --config NAME|FILE   lay a preset, or a file of remote values, over the defaults
          --debug              run as a debug build
        """;

    public const int SmallestWindowSide = 200;

    const string OptionPrefix = "--";
    const int LargestWindowSide = 8192;

    readonly List<string> _left = [.. arguments];

    /// <summary>
    /// Removes each occurrence, so repeating a flag does no harm. Take values before flags: in
    /// "--config --debug" the flag must still be there for the missing value to be noticed.
    /// </summary>
    public bool TakeFlag(string name) => _left.RemoveAll(argument => argument == name) > 0;

    public string? TakeValue(string name)
    {
        int index = _left.IndexOf(name);
        if (index < 0)
            return null;

        string? value = _left.ElementAtOrDefault(index + 1);
        // Covers an option at the very end, where the value is null, and one followed by another
        // option. A single dash passes, so "-5" can be a value.
        if (string.IsNullOrEmpty(value) || value.StartsWith(OptionPrefix, StringComparison.Ordinal))
            throw new LaunchException($"{name} needs a value.");

        _left.RemoveRange(index, 2);
        // The first pair is gone by now, so finding the name again means a repeat.
        return _left.Contains(name) ? throw new LaunchException($"{name} is given twice.") : value;
    }

    public T? TakeValue<T>(string name) where T : struct, IParsable<T> => TakeValue(name) switch
    {
        null => null,
        var text when T.TryParse(text, CultureInfo.InvariantCulture, out var value) => value,
        var text => throw new LaunchException($"'{text}' is not a valid value for {name}."),
    };

    /// <summary>Lays the options that every host accepts over its own defaults.</summary>
    public LaunchOptions TakeGameOptions(LaunchOptions defaults) => defaults with
    {
        DataFolder = TakeValue("--data-dir") is { } folder ? Path.GetFullPath(folder) : defaults.DataFolder,
        WindowSize = TakeValue("--window") is { } size ? ParseSize(size) : defaults.WindowSize,
        Config = TakeValue("--config") ?? defaults.Config,
        Debug = TakeFlag("--debug") || defaults.Debug,
    };

    /// <summary>Takes the plain arguments, once all options have been taken.</summary>
    public IReadOnlyList<string> TakeRest(int most)
    {
        // A lone "-" counts as a plain argument.
        if (_left.Find(argument => argument.Length > 1 && argument[0] == '-') is { } option)
            throw new LaunchException($"Unknown option '{option}'. Try --help.");
        // With most at 1 and two arguments left, index 1 names the first one too many.
        if (_left.Count > most)
            throw new LaunchException($"Unexpected argument '{_left[most]}'. Try --help.");
        return _left;
    }

    /// <summary>
    /// ParseSide turns a bad side into 0, which the pattern rejects along with a wrong number of
    /// parts: "540x960" passes, while "540" and "100x960" throw.
    /// </summary>
    static Vector2Int ParseSize(string text) => text.Split('x').Select(ParseSide).ToArray() is [> 0 and var width, > 0 and var height]
        ? new(width, height)
        : throw new LaunchException($"--window takes a size such as 1280x720, each side from {SmallestWindowSide} to {LargestWindowSide}.");

    static int ParseSide(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int side) && side is >= SmallestWindowSide and <= LargestWindowSide ? side : 0;
}

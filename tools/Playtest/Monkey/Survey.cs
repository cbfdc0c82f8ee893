using System.Text.RegularExpressions;

namespace FalseFloor.Playtest;

/// <summary>What all runs together have seen: the scenes that they reached, and the errors that the game logged.</summary>
sealed partial class Survey
{
    /// <summary>Scenes that the game keeps but no flow of it opens, so that no player can reach them.</summary>
    static readonly string[] s_openedByNoFlow =
        ["ComingSoonStage", "LuckyGachaResult", "MapLevel", "PopupTemplate", "Template", "Test", "TryNewSkin", "VietNamSkinGift", "Win2"];

    readonly SortedSet<string> _scenes = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, int> _errors = new(StringComparer.Ordinal);

    public void NoteScenes()
    {
        foreach (var scene in Scenes.Loaded)
            _scenes.Add(scene.Name);
    }

    public void NoteLog(IEnumerable<LogEntry> log)
    {
        foreach (var entry in log.Where(entry => entry.Level == LogLevel.Error))
        {
            string kind = Numbers().Replace(entry.Message, "#").ReplaceLineEndings(" ");
            _errors[kind] = _errors.GetValueOrDefault(kind) + 1;
        }
    }

    public void Write(TextWriter output)
    {
        var shipped = ContentFolder.Shipped.List("scenes", ".yaml").Select(file => Path.GetFileNameWithoutExtension(file.RelativePath)).ToList();
        output.WriteLine($"Reached: {string.Join(", ", _scenes.Intersect(shipped))}");
        output.WriteLine($"Not reached: {string.Join(", ", shipped.Except(_scenes).Except(s_openedByNoFlow))}");
        foreach (var (message, count) in _errors)
            output.WriteLine($"Logged {count} times: {message}");
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();
}

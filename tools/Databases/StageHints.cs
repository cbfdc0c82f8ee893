using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace FalseFloor.Databases;

/// <summary>The "hint" lines of the Basic stages, which become the rows of the hint table, shown in English in every language.</summary>
public sealed class StageHints
{
    /// <summary>All modes share the hint of a stage number, so hints begin beyond the last stage of the other modes.</summary>
    public const int FirstHintedStage = 6;

    const string NamePrefix = "Stage ";

    readonly SortedDictionary<int, string> _hints = [];

    public StageHints(string stageFolder)
    {
        foreach (string path in Directory.GetFiles(stageFolder, $"{NamePrefix}*.yaml"))
        {
            bool isNumbered = int.TryParse(Path.GetFileNameWithoutExtension(path)[NamePrefix.Length..], out int number);
            if (isNumbered && number >= FirstHintedStage && ReadHint(path) is { Length: > 0 } hint)
                _hints[number] = hint;
        }
    }

    /// <summary>The lines that the hints add to the table of that name.</summary>
    public IEnumerable<string> LinesFor(string tableName) => tableName switch
    {
        "HintStageData" => _hints.Select(hint => $"{hint.Key}\t{hint.Value}"),
        _ => [],
    };

    // A stage that is being written must not stop the build; the content check says what is wrong with it.
    static string? ReadHint(string path)
    {
        try
        {
            var yaml = new YamlStream();
            yaml.Load(new StringReader(File.ReadAllText(path)));
            return yaml.Documents is [{ RootNode: YamlMappingNode stage }, ..] && stage.Children.TryGetValue("hint", out var hint)
                ? string.Join(' ', hint.ToString().Split(null as char[], StringSplitOptions.RemoveEmptyEntries))
                : null;
        }
        catch (Exception exception) when (exception is YamlException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }
}

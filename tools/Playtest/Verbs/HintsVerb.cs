/*
 * Keeps the hint pictures in step with the stages by writing a hash of the stage file into each
 * SVG. Run compares that stamp with the picture on disk and skips a stage whose picture already
 * holds it. For the rest, Draw opens the stage, records the trail of its route and writes a new
 * picture, or --check reports them as failures. One driver serves all stages, and Draw launches it
 * again for each.
 */
using System.Security.Cryptography;
using System.Text;
using KestrineGames;
using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>Keeps a picture of the winning route for every stage that has a hint. Each is stamped with the stage that it shows.</summary>
sealed class HintsVerb : IVerb
{
    const int FirstHintedStage = 6;
    const int StampLength = 12;

    static readonly string[] s_wordsOnly = ["title:", "idea:", "hint:", "naive:"];

    public string Name => "hints";
    public string Usage => "hints [--check | --all]   draws the hint pictures that are missing or stale; --check only names them";

    public VerbReport Run(CommandLine commandLine, PlaytestSetup setup, TextWriter output)
    {
        bool onlyCheck = commandLine.TakeFlag("--check");
        bool redrawAll = commandLine.TakeFlag("--all");
        commandLine.TakeRest(0);

        using var driver = setup.CreateDriver();
        driver.Launch();
        var stages = FindHintedStages();
        int drawn = 0;
        int failed = 0;
        foreach (var (number, file) in stages)
        {
            string path = Path.Combine(Resources.Content.Root, "art", AssetPath.HINT_IMAGE_PATH, $"Hint {number}.svg");
            string stamp = StampOf(file);
            // The stamp is looked for as plain text anywhere in the picture, so a picture written
            // without it counts as stale.
            if (!redrawAll && File.Exists(path) && File.ReadAllText(path).Contains(stamp, StringComparison.Ordinal))
                continue;

            string? problem = onlyCheck ? "Its hint picture is missing or stale. Run the verb 'hints'." : Draw(driver, number, path, stamp);
            output.WriteLine(problem is null ? $"drew Stage {number}" : $"FAIL Stage {number}: {problem}");
            (problem is null ? ref drawn : ref failed)++;
        }
        return new(failed == 0, new { hints = stages.Count, drawn, failed });
    }

    static List<(int Number, ContentFile File)> FindHintedStages() =>
    [
        .. Resources.Content.List($"stages/{AssetPath.STAGE_PATH}", ".yaml")
            .Select(file => (Number: StagesVerb.NumberOf(Path.GetFileNameWithoutExtension(file.RelativePath)), File: file))
            .Where(stage => stage.Number >= FirstHintedStage)
            .OrderBy(stage => stage.Number),
    ];

    /// <summary>Rewording a stage leaves its picture as it is.</summary>
    static string StampOf(ContentFile stage)
    {
        // Line endings are made alike first, so the same text gives the same stamp on any system.
        // Only lines that begin with a key are left out; an indented line below one still counts,
        // and changing it makes the picture stale.
        var lines = stage.ReadText().ReplaceLineEndings("\n").Split('\n')
            .Where(line => !s_wordsOnly.Any(key => line.StartsWith(key, StringComparison.Ordinal)));
        // Twelve hex digits keep 48 bits of the hash, enough to notice a change.
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))))[..StampLength];
    }

    /// <returns>What went wrong, if anything did.</returns>
    static string? Draw(GameDriver driver, int number, string path, string stamp)
    {
        try
        {
            driver.Launch();
            var stage = driver.OpenStage(Resources.Load<StageDefinition>($"{AssetPath.STAGE_PATH}/Stage {number}"));
            var sketch = new HintSketch(stage);
            string picture = sketch.ToSvg(HintTrail.Record(driver, stage), stamp);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Written only once the picture is complete, so a route that fails to play leaves the
            // old file as it was.
            File.WriteAllText(path, picture);
            return null;
        }
        catch (Exception exception) when (PlaytestException.IsFailure(exception))
        {
            return exception.Message;
        }
    }
}

namespace FalseFloor.Tests;

/// <summary>A test that writes a small stage of its own.</summary>
public abstract class StageTest : GameTest
{
    const int Width = 36;

    /// <summary>Rows are parted by "|", and each is filled out with its last character.</summary>
    protected static string StageText(string rows, string things = "", string rest = "route: wait 1") => $$"""
        title: Test
        idea: A test.
        things: {{{things}}}
        map: |
          {{string.Join("\n  ", rows.Split('|').Select(row => row.PadRight(Width, row[^1])))}}
        {{rest}}
        """;

    protected StageDefinition Define(string text, int number = 1)
    {
        LaunchWithContent(($"stages/Test/Stage {number}.yaml", text));
        return Resources.Load<StageDefinition>($"Test/Stage {number}");
    }

    protected StageObjectManager Open(string rows, string things = "") => Driver.OpenStage(Define(StageText(rows, things)));
}

/*
 * Checks three debug helpers on their own: the flags that depend on build and switch, the arrow
 * drawn by name, and the label board with its limit on lines.
 */
namespace FalseFloor.Tests;

public sealed class DebugToolTests : GameTest
{
    [Theory]
    [InlineData(false, false, new[] { 1, 3, 5 })]
    [InlineData(false, true, new[] { 1, 3, 4, 5 })]
    [InlineData(true, false, new[] { 2, 3 })]
    [InlineData(true, true, new[] { 2, 3, 4, 5, 6 })]
    public void Flags_hold_by_build_and_switch(bool debugBuild, bool switchedOn, int[] holding)
    {
        Driver.Options = Driver.Options with { Debug = debugBuild };
        Driver.Launch();
        DebugManager.DebugModeActive = switchedOn;

        Assert.Equal(holding, Enumerable.Range(0, 7).Where(flag => DebugManager.CheckDebugFlag((DebugModeFlag)flag)));
    }

    [Fact]
    public void An_arrow_is_reused_by_its_name_and_ends_at_its_target()
    {
        DebugArrow3D.DrawArrow("aim", Vector2.Zero, Vector2.One, Color.White);
        DebugArrow3D.DrawArrow("aim", new(1, 1), new(-2, 5), Color.White);

        var arrow = Assert.Single(Scenes.FindAll<DebugArrow3D>());
        // The arrow's local point (1, 0) is its tip, so its length must follow the target: from
        // (1, 1) to (-2, 5) is 5 units.
        Assert.True(Vector2.Distance(new(-2, 5), arrow.Transform.TransformPoint(Vector2.UnitX)) < 0.001f);
    }

    [Fact]
    public void A_full_label_board_drops_its_oldest_line()
    {
        var board = new GameObject("Board").AddComponent<DebugInfoSignal>();
        for (int line = 0; line <= 300; line++)
            board.Log(line);

        Assert.Equal(Enumerable.Range(1, 300).Select(line => $"{line}"), board.LoggedText.Split('\n').Select(line => line.Split(' ')[1]));
    }
}

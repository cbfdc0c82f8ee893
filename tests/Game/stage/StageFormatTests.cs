/*
 * Checks how the text of a stage becomes a playable stage: the errors it reports, how it looks,
 * where the player starts, its theme and its gravestones. The tests write tiny maps with
 * StageText, where "|" parts the rows and the last character of a row is repeated up to the full
 * width. Define launches the game with that text and returns the definition, and Open or
 * Driver.OpenStage turns it into a running stage. Column numbers in the expectations count from 0.
 */
namespace FalseFloor.Tests;

public sealed class StageFormatTests : StageTest
{
    [Theory]
    [InlineData("P.x.|#", "", ":5: 'x' is on the map but not among the things")]
    [InlineData("P.|#|.......................................", "", ":7: This row is 39 columns wide")]
    [InlineData("..|#", "", ":4: A map has exactly one 'P'")]
    [InlineData("P.|#", "A: {use: Ground}", ":3: The map has no thing 'A'")]
    [InlineData("P.A.|#", "A: {use: Grund}", ":3: There is no thing 'Grund'")]
    [InlineData("P.A.|#", "A: {use: FallingGround, sped: 3}", ":3: Unknown key 'sped'")]
    [InlineData("P.a.|#", "a: {use: Tripwire, calls: B}", ":3: There is no object 'B'")]
    [InlineData("P.A.|#", "A: {use: Ground, on: A}", ":3: 'A' cannot be on something that is on itself")]
    [InlineData("..^.|P.^^.|#", "", ":6: The '^' at column 2 must fill a rectangle")]
    public void AMistakeIsReportedWithItsLine(string rows, string things, string expected)
    {
        var definition = Define(StageText(rows, things));

        // Define has to succeed with the faulty text, because the map is only checked when
        // Template is read.
        Assert.Contains($"Test/Stage 1.yaml{expected}", Assert.Throws<ContentException>(() => definition.Template).Message);
    }

    [Fact]
    public void TrapGroundLooksLikeHonestGround()
    {
        Open("P.|#|#");
        Driver.Wait(1);
        using var honest = Driver.Capture();
        // This map has the same outline as the first, with trap and moving blocks in place of
        // plain ground, so one differing pixel would give a trap away.
        Open("P.|########AABDE#|#########AB#",
            "A: {use: FallingGround}, B: {use: Ground, by: [1, 0]}, D: {use: FakeGround}, E: {use: ShrinkingGround, pivot: [0, 0]}");
        Driver.Wait(1);
        using var tricky = Driver.Capture();

        // The second argument of Range is a count, so the strip compared runs from x 250 to 549
        // over rows 0 to 719.
        var pixels = from x in Enumerable.Range(250, 300) from y in Enumerable.Range(0, 720) select (x, y);
        Assert.DoesNotContain(pixels, pixel => honest.GetPixel(pixel.x, pixel.y) != tricky.GetPixel(pixel.x, pixel.y));
    }

    [Theory]
    [InlineData(2520, 720)]
    [InlineData(300, 900)]
    public void TheGroundReachesTheCornersOfAnyWindow(int width, int height)
    {
        // The window size must be set before Open, which launches the game. One size is very wide
        // and the other very tall, so the view reaches past this small map in different
        // directions.
        Driver.Options = Driver.Options with { WindowSize = new(width, height) };
        var stage = Open("#|#P.#|#");

        var view = stage.Camera.ViewRect;
        Assert.All([view.Min, view.Max], corner => Assert.True(stage.TileMap.HasTile(stage.TileMap.WorldToCell(corner))));
    }

    [Fact]
    public void AResumedStageStartsAtItsCheckpointWithTheEarlierOnesReached()
    {
        var stage = Driver.OpenStage(Define(StageText("...C...C...C...P.|#", "")), checkpoint: 2);

        // The list has four entries for three 'C's, as the start counts as checkpoint 0. Resuming
        // at 2 marks 0, 1 and 2 as reached and puts the player at the second 'C', in column 7,
        // although the start lies to the right of them all.
        Assert.Equal([true, true, true, false], stage.LevelManager.Checkpoints.Select(checkpoint => checkpoint.Reached));
        Assert.Equal(7, StageMap.ToTiles(stage.PlayerCharacter.Transform.Position).X, 0.01f);
    }

    [Fact]
    public void AResumeAtAMissingCheckpointLeavesThePlayerAtTheStart()
    {
        var stage = Define(StageText("...P..C.|#")).Instantiate();

        // No checkpoint has the number 9, so the player must stay on the 'P' in column 3 and the
        // miss must be logged.
        stage.LevelManager.SpawnStage(new(1) { LastCheckPointNumber = 9 });

        Assert.True(Driver.HasLogged("No Check point with order: 9"));
        Assert.Equal(3, StageMap.ToTiles(stage.PlayerCharacter.Transform.Position).X, 0.01f);
    }

    /// <summary>
    /// Numbers 10 and 11 lie on either side of a change of theme, and the last row shows that a
    /// theme named in the stage wins over the one for its number.
    /// </summary>
    [Theory]
    [InlineData(10, "", "desert")]
    [InlineData(11, "", "oasis")]
    [InlineData(11, "theme: graveyard", "graveyard")]
    public void AStageTakesItsOwnThemeOrThatOfItsNumber(int number, string line, string name)
    {
        var definition = Define(StageText("P.^.|#", rest: line), number);
        // The switch is set after Define has launched the game and before OpenStage, which applies
        // the colours.
        RemoteConfigValue.ChangeColorEnabled = true;

        var stage = Driver.OpenStage(definition);

        var theme = Resources.Load<ThemeData>($"SODataColor/{name}");
        Assert.Equal(theme.TileMapColor, stage.TileMap.Color);
        Assert.Equal(theme.BackGroundColor, stage.Camera.BackgroundColor);
        Assert.Equal(theme.SpikeColor, stage.Transform.Find("Points")!.GameObject.RequireComponent<SpriteRenderer>().Color);
    }

    [Fact]
    public void AStageWhoseNumberHasNoThemeKeepsTheColoursItWasDrawnIn()
    {
        // A theme with a far index exists, yet stage 141 must not borrow it or any other: a number
        // without a theme leaves the sprites white.
        LaunchWithContent(("tables/SODataColor/Far.yaml", "{type: ThemeData, indexLevel: 20}"));
        var definition = Define(StageText("P.^.|#"), 141);
        RemoteConfigValue.ChangeColorEnabled = true;

        var stage = Driver.OpenStage(definition);

        Assert.Null(stage.Theme);
        Assert.Equal(Color.White, stage.Transform.Find("Points")!.GameObject.RequireComponent<SpriteRenderer>().Color);
    }

    [Fact]
    public void OnlyTheLastFiveDeathsGetGravestones()
    {
        // The definition is made once, because the deaths have to add up over several openings of
        // the same stage.
        var definition = Define(StageText("P.^.|#"));
        for (int death = 0; death < 6; death++)
        {
            var lost = Driver.OpenStage(definition);
            Driver.PlaySteps("right to 5");
            // The lost stage is destroyed and a frame is run so that it is gone before the next
            // one opens. Six deaths are made this way, one more than the limit.
            lost.GameObject.Destroy();
            Driver.Step();
        }

        Assert.Equal(5, Driver.OpenStage(definition).Transform.Find("Graves")!.Children.Count);
    }
}

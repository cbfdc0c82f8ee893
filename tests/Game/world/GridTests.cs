/*
 * Checks movement by cells, for the Stepper and Glider players, in one shared maze with a pit that
 * comes and goes. The maze is run as a full trial of a stage, on the gameplay screen from replaced
 * content, and step by step to see where the player halts. StageText joins map, things and routes
 * into a stage definition. Cells count from the lower left, so the player starts at (1, 1).
 */
namespace FalseFloor.Tests;

public sealed class GridTests : StageTest
{
    const string Maze = "#|#...a.A..G#|#.####.####|#P.^......#|#";
    /// <summary>
    /// Stepping on the plate opens the pit further along the same corridor, and it goes away after
    /// 1 second.
    /// </summary>
    const string Trapdoor = "A: {use: Pit, appears: true, back: 1}, a: {use: Plate, calls: A}";

    [Theory]
    [InlineData("Stepper")]
    [InlineData("Glider")]
    public void AMazeIsWalkedCellByCellEvenWithLateFingers(string mover)
    {
        // The wait of 1.2 outlasts the pit. The naive route leaves it out and runs straight in,
        // which is what the finding about A reports.
        var stage = Define(StageText(Maze, $"P: {{use: {mover}}}, {Trapdoor}", """
            controls: FourDirection
            route: right to 2; left to 1; up to 3; right to 5; wait 1.2; right to 6; down to 1; up to 3; right to goal
            naive: up to 3; right to goal
            """));
        var trial = new StageTrial(Driver, stage, null, null);

        trial.Run(seed: 1);

        Assert.True(trial.Passed, trial.Findings);
        Assert.Contains("hit by A", trial.Findings);
    }

    [Fact]
    public void TheGameplayScreenPlaysAGridStageWithItsOwnControls()
    {
        const string Play = "controls: FourDirection\nroute: up to 3; right to 5; wait 1.2; right to goal";
        // Puts the maze in place of the first stage, so the normal start leads into it.
        LaunchWithContent(("stages/Stages/Stage 1.yaml", StageText(Maze, Trapdoor, Play)));
        Driver.StartUp();

        Driver.PlayRoute();

        Assert.Equal("FourDirectionControls", InputManager.Instance.Name);
    }

    /// <summary>
    /// Start is (1, 1). A tap moves one cell; holding Up for 0.2 carries on to row 3. Pushing
    /// against walls changes nothing, and must not keep a later tap from working. In the last row
    /// Up is still down, but the Right pressed after it decides.
    /// </summary>
    [Theory]
    [InlineData("Stepper", "tap Up", 1, 2)]
    [InlineData("Glider", "tap Up", 1, 2)]
    [InlineData("Stepper", "up for 0.2", 1, 3)]
    [InlineData("Stepper", "left for 1; down for 1", 1, 1)]
    [InlineData("Glider", "left for 1; down for 1; tap Right", 2, 1)]
    [InlineData("Stepper", "hold Up; right for 0.1; release Up", 2, 1)]
    public void ThePlayerComesToRestInTheMiddleOfACell(string mover, string steps, int column, int row)
    {
        var stage = Driver.OpenStage(Define(StageText(Maze, $"P: {{use: {mover}}}, {Trapdoor}", "controls: FourDirection")));
        var player = stage.PlayerCharacter;

        Driver.PlaySteps(steps);

        Assert.Equal(new Vector2(column, row), player.RequireComponent<GridMovement>().GridPosition);
        // The grid cell above is only bookkeeping, so the real position is compared as well.
        Assert.Equal(0, Vector2.Distance(new(column, row), StageMap.ToTiles(player.Transform.Position)), 0.02f);
        Assert.Equal(MovementState.Idle, player.RequireComponent<Character>().MovementState.CurrentState);
    }
}

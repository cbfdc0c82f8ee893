/*
 * Plays small stages with pushable crates, checking where they come to rest, what they hold down
 * or stop, and how falls are measured. A stage is drawn as rows from top to bottom, parted by
 * bars, with columns counted from 0; a last row of a single # is ground all along. Open builds it,
 * PlaySteps walks a route, and the crate or the result is then inspected. The last test spawns a
 * bare box instead, to control its height exactly.
 */
namespace FalseFloor.Tests;

public sealed class CrateTests : StageTest
{
    /// <summary>
    /// In the first row the crate becomes a step up to a ledge at column 11. In the other two the
    /// ground has a hole, at column 7 or 8, and the route has no jump, so it can only be won once a
    /// crate fills it.
    /// </summary>
    [Theory]
    [InlineData("...........G.|...........#|...........#|.P..X......#|#", "right to 8.9; jump right to 10; jump right to goal")]
    [InlineData(".P..X......G.|#######.#|#", "right to goal")]
    [InlineData(".P..XX........G.|########..#|#", "right to goal")]
    public void ACrateIsPushedIntoPlaceAndWalkedOn(string rows, string route)
    {
        var crate = Open(rows).GetComponentInChildren<PushablePhysicsObject>()!;

        var result = Driver.PlaySteps(route);

        Assert.True(result.Ending == Ending.Won, result.Account);
        Assert.Equal(0, crate.DistanceToTheGround);
        Assert.True(crate.RequireComponent<Rigidbody2D>().Constraints.HasFlag(RigidbodyConstraints2D.FreezePositionX));
    }

    [Fact]
    public void ItScrapesAlongAndHoldsAButtonDown()
    {
        // Leaving the button takes the ground at columns 10 to 12 away again, so the player can
        // cross only while the crate stays on the button.
        Open(".P.X...b......G.|##########AAA#", "A: {use: AppearingGround}, b: {use: Button, calls: A, leaving: A.Deactivate}");

        var result = Driver.PlaySteps("right until Crate right of 6.8; wait 0.5; jump right to 9; right to goal");

        Assert.True(result.Ending == Ending.Won, result.Account);
        // At most 3, so the scraping sound must run on as a loop and not start afresh at each step
        // of the push.
        Assert.InRange(Driver.Sounds.Count(sound => sound == "push_loop"), 1, 3);
    }

    [Fact]
    public void ItStopsEveryDartThatItIsPushedInto()
    {
        Open(".P.X....................s.|#", "s: {use: Shooter, facing: left, every: 0.2}");

        var result = Driver.PlaySteps("right to 20");

        Assert.True(result.Ending != Ending.Died, result.Account);
    }

    [Fact]
    public void ItIsFreeAgainOnceNothingTouchesItsSides()
    {
        var crate = Open(".P..XA.|#", "A: {use: Ground, layer: Platforms}").GetComponentInChildren<PushablePhysicsObject>()!;
        Driver.PlaySteps("right for 1");
        // A second of pushing against the block at column 5 leaves the crate where it began.
        Assert.Equal(4, StageMap.ToTiles(crate.Transform.Position).X, 0.1f);

        crate.Transform.Root.Find("A")!.GameObject.SetActive(false);
        Driver.PlaySteps("right for 1");

        Assert.True(StageMap.ToTiles(crate.Transform.Position).X > 6);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(4, false)]
    public void OnlyAHighFallIsMarkedAndTheNearestGroundIsMeasured(float height, bool thuds)
    {
        Spawn("{layer: Platforms, at: [0, -0.5], BoxCollider2D: {size: [4, 1]}}");
        // The lower ground's top is at -4.5, so measuring to it would give 10.5 instead of 6.
        Spawn("{layer: Platforms, at: [0, -5], BoxCollider2D: {size: [4, 1]}}");
        // The box is 1 high and placed by its middle, so the extra 0.5 puts its underside at the
        // given height. Mark shows whether the landing feedback played.
        var box = Spawn($$$"""
            at: [0, {{{height + 0.5f}}}]
            layer: Pushables
            BoxCollider2D: {size: 1}
            Rigidbody2D: {constraints: FreezeRotation}
            PushablePhysicsObject: {landingFeedback: .}
            FeedbackPlayer: {feedbacks: [{type: EventFeedback, onPlay: Mark.SetActive(true)}]}
            children: [{name: Mark, active: false}]
            """).RequireComponent<PushablePhysicsObject>();

        Driver.Step();
        Assert.Equal(height, box.DistanceToTheGround, 0.05f);
        Driver.Wait(2);

        Assert.False(box.Airborne);
        Assert.Equal(thuds, box.Transform.Find("Mark")!.GameObject.ActiveSelf);
    }
}

/*
 * Checks things that travel along a path: platforms, a shooter that carries a passenger, and a
 * trap mover. Each is spawned from a short description and left to run for a while, and then its
 * position and whether it has ended are read. Path points count from where the thing starts, so
 * one placed at 5 ends at 7. Waits are longer than the journey needs, so a thing that has not
 * moved was really held back.
 */
namespace FalseFloor.Tests;

public sealed class PathMoverTests : GameTest
{
    /// <summary>
    /// Two units at a speed of 10 take 0.2 seconds, well within the waits used below.
    /// </summary>
    const string Path = "pathElements: [[0, 0], [1, 0], [2, 0]], movementSpeed: 10, cycleOption: OnlyOnce";

    [Theory]
    [InlineData("MovingPlatformFix", 0)]
    [InlineData("MovingPlatformNonStickFall", 2)]
    public void OnlyTheFixedPlatformCanBeSentBackFromTheEnd(string type, float x)
    {
        var platform = Spawn($"{type}: {{{Path}}}").RequireComponent<PathMovement>();

        Driver.Wait(1);
        if (platform is MovingPlatformNonStickFall nonStick)
            nonStick.MoveTowardsStart();
        else
            ((MovingPlatform)platform).MoveTowardsStart();
        // Time enough to return: the fixed platform is back at 0, while the other ignores the call
        // once its path is over and stays at 2.
        Driver.Wait(1);

        Assert.Equal(x, platform.Transform.Position.X, 0.1f);
        Assert.True(platform.HasEnded);
    }

    [Theory]
    [InlineData("MoveTowardsEnd", 2)]
    [InlineData("MoveTowardsStart", 0)]
    public void ANonStickPlatformGoesWhereItIsSentFromMidway(string call, float x)
    {
        var platform = Spawn("MovingPlatformNonStickFall: {pathElements: [[0, 0], [1, 0], [2, 0]], movementSpeed: 4, cycleOption: StopAtBounds, minDistanceToGoal: 0.001}")
            .RequireComponent<MovingPlatformNonStickFall>();
        // Stops the wait between the second and third points, so that either direction still has
        // some way to go.
        Driver.WaitUntil(() => platform.Transform.Position.X > 1.3f);

        // Found by name, so renaming either method breaks this row only when the test runs.
        typeof(MovingPlatformNonStickFall).GetMethod(call)!.Invoke(platform, null);
        Driver.Wait(1.5f);

        Assert.Equal(x, platform.Transform.Position.X, 0.01f);
        Assert.True(platform.HasEnded);
    }

    [Fact]
    public void ANonStickPlatformWaitsForItsCallAndStartsOverOnARespawn()
    {
        var platform = Spawn($$"""
            at: [5, 0]
            MovingPlatformNonStickFall: { {{Path}}, scriptActivated: true, resetPositionWhenPlayerRespawns: true }
            """).RequireComponent<MovingPlatformNonStickFall>();

        Driver.Wait(0.5f);
        Assert.Equal(5, platform.Transform.Position.X);

        platform.AuthorizeMovement();
        Driver.Wait(1);
        Assert.Equal(7, platform.Transform.Position.X, 0.01f);

        EventBus.Trigger(new LevelEvent(LevelEventType.Respawn, null));
        Driver.Wait(0.5f);
        // After the reset it has to wait for a new call: half a second would have been enough to
        // reach 7 again.
        Assert.Equal(5, platform.Transform.Position.X, 0.01f);
        Assert.False(platform.HasEnded);
    }

    [Theory]
    [InlineData("MovingPlatformLocal", 18)]
    [InlineData("MovingPlatform", 13)]
    public void OnlyALocalPlatformTravelsWithWhatCarriesIt(string type, float x)
    {
        var carrier = Spawn($"{{at: [10, 0], children: [{{name: Deck, at: [1, 0], {type}: {{{Path}}}}}]}}").Transform;
        Driver.Step();

        // The deck began at 10 + 1 = 11. The local one moves along with the carrier and ends at 16
        // + 2 = 18; the other keeps to its path in the world and ends at 11 + 2 = 13.
        carrier.Position = new Vector2(15, 0);
        Driver.Wait(1);

        Assert.Equal(x, carrier.Find("Deck")!.Position.X, 0.01f);
    }

    /// <summary>
    /// Of Player and Water the platform takes Water. An empty mask names no layer, so it keeps its
    /// own.
    /// </summary>
    [Theory]
    [InlineData("[Player, Water]", Layer.Water)]
    [InlineData("[]", Layer.Platforms)]
    public void OnArrivalAPlatformTakesTheHighestLayerOfItsMask(string mask, Layer expected)
    {
        var platform = Spawn($"{{layer: Platforms, MovingPlatformChangeLayerOnArrival: {{{Path}, setLayerOnEndReached: {mask}}}}}");

        Driver.Wait(1);

        Assert.Equal(expected, platform.Layer);
    }

    [Fact]
    public void ATurnedShooterFiresItsPassengerTheOtherWay()
    {
        var passenger = Spawn($$"""
            rotation: 180
            ObjectShooter: { {{Path}}, projectile: Passenger, shootForce: [5, 0] }
            children: [{name: Passenger, BoxCollider2D: {}, PounceController: {}, Character: {} }]
            """).GetComponentInChildren<Character>()!;

        Driver.WaitUntil(() => passenger.Controller.Speed.X != 0);

        // The half turn of the shooter reverses the push of 5, and the passenger has to face the
        // way it flies.
        Assert.Equal(-5, passenger.Controller.Speed.X, 0.01f);
        Assert.False(passenger.IsFacingRight);
    }

    [Fact]
    public void ATrapMoverStepsTurnsRoundAndStopsExactly()
    {
        // The entries are moves, each added to the last, so the whole path ends at (2, 1).
        var mover = Spawn("TrapMover: {by: [[1, 0], [0, 1], [1, 0]], movementSpeed: 2}").RequireComponent<TrapMover>();

        // Makes the first move only, although the wait would allow for a second.
        mover.Step();
        Driver.Wait(1);
        Assert.Equal(new Vector2(1, 0), mover.Transform.Position);

        mover.Go();
        Driver.Wait(0.25f);
        // Called halfway through the second move, at about (1, 0.5). It must retrace both moves to
        // the exact start, and not cut across.
        mover.Back();
        Driver.Wait(1);
        Assert.Equal(Vector2.Zero, mover.Transform.Position);

        mover.Go();
        Driver.Wait(2);
        Assert.Equal(0, Vector2.Distance(new(2, 1), mover.Transform.Position), 1e-4f);
    }
}

/*
 * Checks traps that make or move things: waves of shots, turning and fleeing objects, copies, a
 * trickster and a charger. Each is spawned alone or placed in a small stage, set off by a call or
 * left to start by itself, and inspected after a wait. Many checks search the whole scene for what
 * the trap made, so they also notice extra or leftover objects. The order of objects found matters
 * for the wave angles.
 */
namespace FalseFloor.Tests;

public sealed class SpawningTrapTests : StageTest
{
    /// <summary>
    /// Four shots stand 90 degrees apart. With Reset and a turn of 45 the third wave starts at 45
    /// like the second, so the turn does not add up; Zozo runs the middle wave backwards.
    /// </summary>
    [Theory]
    [InlineData("Reset", 45, "0 90 180 270 45 135 225 315 45 135 225 315")]
    [InlineData("Zozo", 0, "0 90 180 270 0 270 180 90 0 90 180 270")]
    public void WavesFanOutAndTheirShotsExpire(string sweep, int turn, string angles)
    {
        Spawn($"{{use: traps/Sun, running: true, count: 4, waves: 3, every: 0.1, speed: 2, sweep: {sweep}, turn: {turn}}}");

        Driver.Wait(1);
        var shots = Scenes.FindAll<TrapCircleItem>().ConvertAll(shot => shot.Transform.Position);
        // Adding 360 before the remainder brings negative angles into 0 to 359, so -90 reads as
        // 270.
        Assert.Equal(angles, string.Join(' ', shots.Select(place => ((int)MathF.Round(place.Angle()) + 360) % 360)));
        Assert.Equal(2, shots[0].Length(), 0.1f);

        Driver.Wait(4.5f);
        Assert.Empty(Scenes.FindAll<TrapCircleItem>());
    }

    [Fact]
    public void AnEmptyPhaseIsSkippedAndOneWithoutATemplateStopsTheTrap()
    {
        // The first phase repeats zero times and is passed over. The second lacks a prefab and
        // ends the trap, so the third never fires although it is complete.
        Spawn("""
            name: Idol
            TrapCircle:
              phases: [{numberRepeat: 0}, {amountChild: 1, numberRepeat: 1}, {amountChild: 1, numberRepeat: 1, prefab: stage/Ember}]
            """);

        Driver.Wait(0.5f);

        Assert.True(Driver.HasLogged("Prefab is null: Idol"));
        Assert.Empty(Scenes.FindAll<TrapCircleItem>());
    }

    /// <summary>
    /// From 350 to 10 is 20 degrees forwards, and from 300 to -90, which is 270, is 30 back. 390
    /// means 30, so no full turn is made.
    /// </summary>
    [Theory]
    [InlineData(350, 10)]
    [InlineData(300, -90)]
    [InlineData(0, 390)]
    public void ARotatingTrapTakesTheShorterWayAndComesToRest(int from, int to)
    {
        var trap = Spawn($"{{rotation: {from}, TrapRotateController: {{trapRotateObject: ., targetZAngle: {to}}}}}")
            .RequireComponent<TrapRotateController>();

        trap.TriggerTrap();
        Driver.Wait(0.2f);

        // DeltaAngle ignores whole turns, so it does not matter whether the trap rests at 390 or
        // 30.
        Assert.Equal(0, Maths.DeltaAngle(trap.Transform.Rotation, to), 0.001f);
        Assert.Equal(TrapRotateController.ActivationState.Idle, trap.State);
    }

    /// <summary>
    /// The door starts at 0. With 3 and -7 neither place is far, so it takes -7, the greater
    /// distance whatever its sign.
    /// </summary>
    [Theory]
    [InlineData(11, 30, 11)]
    [InlineData(3, 12, 12)]
    [InlineData(3, -7, -7)]
    public void ARunawayTakesAFarPlaceOrElseTheFarthest(int first, int second, int expected)
    {
        var mover = Spawn($$"""
            ObjectRandomMovement: {object: Door, positions: [First, Second]}
            children: [{name: Door}, {name: First, at: [{{first}}, 0]}, {name: Second, at: [{{second}}, 0]}]
            """);

        mover.RequireComponent<ObjectRandomMovement>().TriggerMoveRandom();
        Driver.Wait(0.6f);

        Assert.Equal(expected, mover.Transform.Find("Door")!.Position.X);
    }

    [Fact]
    public void ThereIsOneCopyAtATimeAndItKeepsItsDistance()
    {
        var stage = Open(".P.x...a..b.|#", "x: {use: Saw}, a: {use: Copy, of: x, offset: [1, 0]}, b: {use: Copy, of: x}");
        var makers = stage.GetComponentsInChildren<DuplicateObject>();
        var original = stage.Transform.Find("x")!;
        // A copy bears the same name and parent as its original, so the original itself has to be
        // left out.
        List<Transform> Copies() => [.. original.Parent!.Children.Where(thing => thing != original && thing.GameObject.Name == "x")];

        // Two makers act on the same original, yet only one copy may result.
        makers.ForEach(maker => maker.Active());
        var copy = Assert.Single(Copies());
        // Brings the original to 0.4 from its copy; the copy must move off until the offset of 1
        // holds again.
        original.Position = copy.Position - new Vector2(0.4f, 0);
        Driver.Step(2);
        Assert.Equal(1, copy.Position.X - original.Position.X, 0.001f);

        makers[0].Remove();
        Driver.Step();
        makers[1].Active();
        // Single together with NotSame shows that the new copy has taken the old one's place.
        Assert.NotSame(copy, Assert.Single(Copies()));
    }

    [Fact]
    public void TheRealTricksterWaitsForItsLastCopy()
    {
        var trickster = Open(".P......x.|#", "x: {use: Trickster}").GetComponentInChildren<Trickster>()!;
        string Shown() => string.Join(' ', Scenes.FindAll<TricksterAvatar>().Select(avatar => avatar.Name));

        foreach (int x in new[] { 10, 12 })
        {
            trickster.Activate(new Vector2(x, 1));
            Driver.Wait(1);
        }
        // Two seconds after the first call and one after the second, both copies are out. Each
        // then goes in its own time, and the real one returns only after the later copy has gone.
        Assert.Equal("Trickster Trickster", Shown());
        Driver.Wait(1.3f);
        Assert.Equal("Trickster", Shown());
        Driver.Wait(1);
        Assert.Equal("Real", Shown());
    }

    [Fact]
    public void ATricksterWithAnEmptyPoolComesStraightBack()
    {
        // With nothing in the pool and no right to grow it, no copy can appear, so there is none
        // whose end the real one would have to await.
        var trickster = Open(".P......x.|#", "x: {use: Trickster, ObjectPooler: {poolSize: 0, poolCanExpand: false}}")
            .GetComponentInChildren<Trickster>()!;

        trickster.Activate(new Vector2(10, 1));
        Driver.Wait(1);

        Assert.Equal("Real", Assert.Single(Scenes.FindAll<TricksterAvatar>()).Name);
    }

    /// <summary>
    /// The wall is at column 3, so a plain charger ends right beside it at 4. One that looks 3
    /// ahead stops sooner, at 9.
    /// </summary>
    [Theory]
    [InlineData("", 4)]
    [InlineData(", AIActionChangeHorizontalSpeed: {useCustomLayermask: true, obstaclesDetectionRaycastLength: 3}", 9)]
    public void AChargerReachesFullSpeedAndStopsAtAWall(string more, int column)
    {
        var stage = Open(".P.#............x.|#", $"x: {{use: Charger{more}}}");
        var walk = stage.GetComponentInChildren<AIBrain>()!.RequireComponent<CharacterHorizontalMovement>();

        walk.RequireComponent<Trap>().Activate();
        Driver.Wait(3);

        // The multiplier of 1 shows that the run reached full speed, and the 0 that it has since
        // given up walking.
        Assert.Equal((1, 0), (walk.MovementSpeedMultiplier, walk.HorizontalMovement));
        Assert.InRange(StageMap.ToTiles(walk.Transform.Position).X, column - 0.5f, column + 0.5f);
    }
}

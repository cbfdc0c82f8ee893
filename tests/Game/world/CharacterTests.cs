/*
 * Drives a spawned character with keys, forces and events, then checks how its abilities move it,
 * sound, die or freeze. The surroundings (slabs, zones, managers) are built before SpawnPlayer,
 * because Controller, Player and Feet are read from the spawned player afterwards. Time passes
 * only as Driver steps, so most checks follow a wait or a held key. Where no floor is built the
 * player simply falls, and several tests rely on that. Walking speed is 4.5 here, and the expected
 * speeds are that figure or multiples of it.
 */
namespace FalseFloor.Tests;

public sealed class CharacterTests : PlayerTest
{
    /// <summary>
    /// The value 1 is the marker by which the first test recognises that the zone's parameters are
    /// in force.
    /// </summary>
    const string Ice = "IceZone: {controllerParameters: {speedAccelerationOnGround: 1, speedAccelerationInAir: 1}}";

    /// <summary>
    /// Looked up anew on each use, so it works only once SpawnPlayer has run and while the player
    /// still has this ability.
    /// </summary>
    CharacterHorizontalMovementEx Walk => Player.FindAbility<CharacterHorizontalMovementEx>()!;

    [Fact]
    public void Ice_stays_in_force_through_a_jump_until_other_ground_and_only_other_volumes_are_announced()
    {
        // The ice covers x from -2 to 2 and plain ground takes over at 2, so the walk to the right
        // must cross from one to the other.
        Solid(-2, -1, 4, 1, Ice);
        Solid(2, -1, 20, 1);
        var volume = Zone(6, 0, 1, 3, "PhysicsVolume: {}").RequireComponent<PhysicsVolume>();
        SpawnPlayer(-1, 0.5f);
        var entered = new List<PhysicsVolume>();
        ((PounceControllerEx)Controller).OnEnterPhysicsVolume += entered.Add;
        Driver.WaitUntil(() => IsGrounded);

        Hold(Key.Space, 0.3f);
        // The player is off the ground, so the 1 shows that leaving the ice upwards does not end
        // its effect.
        Assert.Equal((false, 1), (IsGrounded, Controller.Parameters.SpeedAccelerationInAir));

        Driver.KeyDown(Key.Right);
        Driver.WaitUntil(() => Feet.X > 3);
        Assert.Same(Controller.DefaultParameters, Controller.Parameters);

        // The zone spans 6 to 7, so beyond 8 it has been both entered and left; having no
        // parameters of its own, it must leave the defaults in place.
        Driver.WaitUntil(() => Feet.X > 8);
        Assert.Same(Controller.DefaultParameters, Controller.Parameters);
        Assert.Equal([volume], entered);
    }

    [Fact]
    public void A_great_force_lasts_one_step_and_is_then_capped()
    {
        SpawnPlayer();

        Controller.AddForce(new Vector2(60, 0));
        Driver.Step();

        // A speed of 60 over one step of 1/60 second moves the player 1 unit, and only then does
        // the speed read the cap of 10. X alone is checked, since the player is falling meanwhile.
        Assert.Equal((1, 10), (MathF.Round(Feet.X, 1), Controller.Speed.X));
    }

    [Fact]
    public void Overlapping_slippery_spells_restore_both_accelerations()
    {
        SpawnPlayer();
        var parameters = Controller.Parameters;
        // The tuple copies the two numbers, so it keeps the starting values while the spells
        // change the parameters object itself.
        var before = (parameters.SpeedAccelerationOnGround, parameters.SpeedAccelerationInAir);

        Walk.SetDecelerationTemporary(0.5f, 2);
        Driver.Wait(0.3f);
        Walk.SetDecelerationTemporary(0.5f, 3);
        Driver.Wait(0.4f);
        // At 0.7 seconds the first spell (0 to 0.5) has run out but the second (0.3 to 0.8) has
        // not, so the end of the first must not restore anything yet.
        Assert.Equal((3, 3), (parameters.SpeedAccelerationOnGround, parameters.SpeedAccelerationInAir));

        Driver.Wait(0.2f);
        // At 0.9 both are over. The values must be those from before the first spell, not the 2
        // that was in force when the second began.
        Assert.Equal(before, (parameters.SpeedAccelerationOnGround, parameters.SpeedAccelerationInAir));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Great_forces_are_noted_only_with_debug_and_cost_nothing_without(bool debug, int lines)
    {
        // Set ahead of Launch, so that the game already starts with the chosen option.
        Driver.Options = Driver.Options with { Debug = debug };
        Driver.Launch();
        SpawnPlayer();
        // Two of these four are expected in the log with debug on. Only the number of lines is
        // compared, so the test does not say which two.
        Vector2[] forces = [new(12, 0), new(-12, 3), new(10, 0), new(0, 50)];
        var noted = new List<string>();
        Log.MessageLogged += Note;
        // The array, the list and the handler are created above this reading, so their memory is
        // not charged to AddForce. The counter covers this thread only, which keeps work on other
        // threads out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();

        foreach (var force in forces)
            Controller.AddForce(force);

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The event belongs to Log and not to the player, so the handler would otherwise go on
        // listening after the test.
        Log.MessageLogged -= Note;
        Assert.Equal(lines, noted.Count(line => line.StartsWith("Add Force ", StringComparison.Ordinal)));
        if (!debug)
            Assert.Equal(0, allocated);

        void Note(LogEntry entry) => noted.Add(entry.Message);
    }

    [Fact]
    public void Walked_distance_and_real_jumps_are_reported()
    {
        Floor();
        SpawnPlayer(more: "CharacterHorizontalMovementEx: {trackWalkAchievement: true}");
        var (walked, jumps) = (0f, 0);
        Walk.OnWalked += distance => walked += distance;
        Player.FindAbility<CharacterJumpEx>()!.OnJumpStart += () => jumps++;

        Driver.KeyDown(Key.Right);
        Driver.WaitUntil(() => Feet.X > 3);
        // Right stays down through both presses, so the player travels over a unit further in the
        // air. That stretch must not be added to the walked 3, and the second press, made before
        // landing, must not count as a jump.
        Hold(Key.Space, 0.2f);
        Driver.Step();
        Hold(Key.Space, 0.1f);

        Assert.Equal(3, walked, 0.15f);
        Assert.Equal(1, jumps);
    }

    [Theory]
    [InlineData("CharacterHorizontalMovementControl: {isInvertControl: true}", -1, MovementState.Walking)]
    [InlineData("CharacterHorizontalMovementAirWalk: {}", 1, MovementState.Idle)]
    public void The_other_walks(string walk, int direction, MovementState state)
    {
        Floor();
        // The player's own walk and flapping ability are taken off, so that they cannot steer
        // beside the one under test.
        SpawnPlayer(more: $"CharacterFlappyBird: remove\nCharacterHorizontalMovementEx: remove\n{walk}");

        Hold(Key.Right, 0.5f);

        Assert.Equal((4.5f * direction, direction > 0), (Controller.Speed.X, Player.IsFacingRight));
        // The air walk moves at full speed and still reports Idle, so the state cannot be used to
        // tell whether such a player moves.
        Assert.Equal(state, Player.MovementState.CurrentState);
    }

    [Fact]
    public void Bounces_decay_by_their_share_and_come_to_rest()
    {
        Floor();
        // Hiding the hat turns the stop event into something the test can wait for.
        SpawnPlayer(0, 4, "CharacterBounceEx: {onBounceStopped: Hat.SetActive(false)}");
        Driver.WaitUntil(() => IsGrounded);

        // A bounce that keeps 0.8 of the speed keeps 0.8 × 0.8 = 0.64 of the height, so a fall
        // from 4 comes back up to 2.56.
        Assert.Equal(4 * 0.8f * 0.8f, Peak(45), 0.05f);
        Driver.WaitUntil(() => !Player.Transform.Find("Hat")!.GameObject.ActiveSelf);
        Assert.Equal(0, Peak(30), 0.001f);
    }

    [Fact]
    public void Flapping_ignores_the_arrows_and_jumps_in_the_air()
    {
        // The zone surrounds the spawn point, so flapping begins at once, and with no floor below
        // each jump has to start in the air.
        Zone(-1, -1, 2, 2, "FlappyBirdTrigger: {targetLayerMask: Player, changeMoveDirection: Left, moveHorizontalSpeed: 1.5}");
        SpawnPlayer();
        Hold(Key.Right, 0.5f);

        for (int flap = 0; flap < 3; flap++)
        {
            Driver.Tap(Key.Space);
            Assert.True(Controller.Speed.Y > 0);
            Driver.Wait(0.5f);
        }

        // 1.5 times the walking speed, to the left: -6.75, although Right was pressed.
        Assert.Equal(-1.5f * 4.5f, Controller.Speed.X, 0.001f);
    }

    [Fact]
    public void A_speed_trigger_lasts_after_it_is_left()
    {
        Floor();
        Zone(1, 0, 1, 1, "SpeedChangeTrigger: {targetLayerMask: Player}");
        SpawnPlayer();

        Hold(Key.Right, 1);

        // The zone ends at x = 2, which even plain walking passes in under half a second, so after
        // a full second the doubled speed is being kept outside it.
        Assert.Equal(9, Controller.Speed.X, 0.001f);
    }

    [Fact]
    public void Footsteps_play_in_turn_and_a_swap_is_undone_even_if_played_twice()
    {
        Floor();
        SpawnPlayer(more: "FeedbackPlayer: {feedbacks: [{type: TgF_AudioClipSwap, targetPlayer: Footsteps, "
            + "sfxReplace: [effects/swim, effects/swim, effects/swim], minVolume: 0.1, maxVolume: 0.1}]}");
        var swap = Player.RequireComponent<FeedbackPlayer>();
        var source = Player.GetComponentInChildren<AudioSource>()!;
        // The key is never released, so footsteps keep coming for the rest of the test.
        Driver.KeyDown(Key.Right);
        Assert.Equal(["footstep_1", "footstep_2", "footstep_3", "footstep_1"], Steps(4));

        swap.PlayFeedbacks();
        // The second call must not take the swapped sounds for the originals, or stopping would
        // bring back swim.
        swap.PlayFeedbacks();
        Assert.Equal(("swim", 0.1f), (Steps(1)[0], source.Volume));

        swap.StopFeedbacks();
        // The turn runs on through the swap: after footstep_1 the swim sound took the second
        // place, so the third is next.
        Assert.Equal("footstep_3", Steps(1)[0]);
        Assert.True(source.Volume > 0.5f);

        List<string> Steps(int count) => [.. Enumerable.Range(0, count).Select(_ =>
        {
            // Emptying the clip first makes the next footstep visible even when it plays the same
            // clip again. The spread runs the selection at once, so the steps are gathered in
            // order before the method returns.
            source.Clip = null;
            Driver.WaitUntil(() => source.Clip is not null);
            return source.Clip!.Name;
        })];
    }

    [Theory]
    [InlineData("Player1", 1)]
    [InlineData("Player2", 0)]
    public void Falling_out_of_the_level_kills_and_is_reported_for_the_main_player(string playerId, int expected)
    {
        int falls = 0;
        CharacterLevelBoundsEx.MainPlayerFell += () => falls++;
        Spawn("LevelManager: {levelBounds: [-5, -2, 10, 10]}");
        SpawnPlayer(more: $"Character: {{playerId: {playerId}}}");

        // Nothing holds the player up, so it drops through the lower bound. Both players die of
        // it, but only Player1 raises the event.
        Driver.Wait(2);

        Assert.Equal((true, expected), (Player.IsDead, falls));
    }

    [Fact]
    public void Pauses_nest_and_end_with_their_scene()
    {
        var pause = Spawn("StagePause: {}");
        SpawnPlayer();
        LevelEvent.Trigger(LevelEventType.Pause);
        LevelEvent.Trigger(LevelEventType.Pause);
        // Two pauses less one leave one in force, so the player must neither walk nor fall.
        LevelEvent.Trigger(LevelEventType.UnPause);
        var before = Feet;

        Hold(Key.Right, 0.5f);
        Assert.Equal(before, Feet);

        // The pause still open goes with its object. Two steps of falling are then enough to
        // change the position.
        pause.Destroy();
        Driver.Step(2);
        Assert.NotEqual(before, Feet);
    }
}

/*
 * Tests how the player and enemies meet their surroundings: damage zones, gravity, water, grips,
 * checkpoints, moving ground, sleeping objects and projectiles. Tests lay out floors and zones by
 * coordinates, spawn what they need, hold keys or wait through the Driver, and then read positions
 * and states. Helpers and the current player come from PlayerTest. PlayerNear, at the end, is a
 * decision made for these tests, and the Enemy template uses it.
 */
namespace FalseFloor.Tests;

public sealed class EnvironmentTests : PlayerTest
{
    /// <summary>
    /// Leaves out an AIBrain, so the enemy stands still unless a test adds one.
    /// </summary>
    const string Enemy = """
        layer: Enemies
        at: [3, 0]
        BoxCollider2D: {size: 0.5, offset: [0, 0.25]}
        Rigidbody2D: {bodyType: Kinematic}
        PounceController: {}
        Character: {}
        Health: {}
        CharacterHorizontalMovement: {walkSpeed: 2}
        DamageOnTouch: {}
        Stompable: {}
        AIActionPatrol: {avoidFalling: true}
        PlayerNear: {}
        """;

    /// <summary>
    /// The key stays down inside the zone for the rest of the second, so the two Single checks show
    /// that neither the damage nor the death is announced again.
    /// </summary>
    [Fact]
    public void Damage_is_announced_with_its_cause_and_kills_once()
    {
        var (damage, level) = (Record<DamageTakenEvent>(), Record<LevelEvent>());
        Floor();
        Zone(1, 0, 3, 3, "tag: Spike\nDamageOnTouch: {}");
        SpawnPlayer();

        Hold(Key.Right, 1);

        Assert.Equal(("Spike", 0), (Assert.Single(damage).Instigator?.Tag, damage[0].CurrentHealth));
        Assert.Equal(LevelEventType.PlayerDeath, Assert.Single(level).EventType);
    }

    /// <summary>
    /// The zone covers x from 1 to 7 under a ceiling at 4. Inside it the feet rest at 4; past 7 the
    /// character drops back to 0. The same key is held throughout, so the final x shows that the
    /// direction did not flip.
    /// </summary>
    [Fact]
    public void A_gravity_zone_puts_the_character_on_the_ceiling_where_right_is_still_right()
    {
        Floor();
        Solid(-5, 4, 20, 1);
        Zone(1, 0, 6, 4, "GravityZone: {}");
        SpawnPlayer();

        Hold(Key.Right, 1.1f);
        Assert.Equal((true, 4), (IsGrounded, MathF.Round(Feet.Y, 2)));

        Hold(Key.Right, 1.6f);
        Assert.Equal((true, 0), (IsGrounded, MathF.Round(Feet.Y, 2)));
        Assert.True(Feet.X > 7);
    }

    /// <summary>
    /// The water reaches up to y 3, so a peak of at least a tile above that means the strokes
    /// carried the character clear of the surface.
    /// </summary>
    [Fact]
    public void In_water_the_character_sinks_slowly_and_can_swim_out()
    {
        Floor();
        Zone(-3, 0, 6, 3, "Water: {}");
        SpawnPlayer(0, 4);
        Driver.Wait(0.6f);
        Assert.Equal((MovementState.Swimming, -2), (Player.MovementState.CurrentState, Controller.Speed.Y));

        float peak = 0;
        for (int stroke = 0; stroke < 8; stroke++)
        {
            Driver.Tap(Key.Space);
            // Keeps the best height over all eight strokes, as the last one need not be the
            // highest.
            peak = MathF.Max(peak, Peak(15));
        }

        Assert.InRange(peak, 3 + Tile, 4.3f);
    }

    [Fact]
    public void A_grip_carries_the_character_until_it_jumps_off()
    {
        var grip = Zone(-0.2f, 1.8f, 0.4f, 0.4f, "Grip: {}\nPathMovement: {pathElements: [[0, 0], [9, 0]]}").RequireComponent<Grip>();
        SpawnPlayer(0, 1.5f);
        // The grip is travelling along its path by now, so matching its hang position shows that
        // the character moves with it.
        Driver.Wait(2);
        Assert.Equal(0, Vector2.Distance(grip.HangPosition, Feet), 0.01f);

        Driver.KeyDown(Key.Space);

        Assert.Equal(1.25f + 1.6f, Peak(25), 0.01f);
    }

    /// <summary>
    /// Dropped from y 2 at x 3, the player lands on the enemy; started at 2.6 on the floor, he
    /// meets its side. Exactly one of the two may be dead.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(2.6f, 0, false)]
    public void An_enemy_dies_when_landed_on_and_kills_when_met(float x, float y, bool stomped)
    {
        Floor();
        var enemy = Spawn(Enemy).RequireComponent<Character>();
        SpawnPlayer(x, y);

        Driver.Wait(0.6f);

        Assert.Equal((stomped, !stomped), (enemy.IsDead, Player.IsDead));
    }

    /// <summary>
    /// The ground runs from x 1 to 5, with a wall at 5 and a gap on the left. The enemy is half a
    /// unit wide, so its centre turns at 5 - 0.25 = 4.75 by the wall, and near 1.15 by the ledge.
    /// </summary>
    [Fact]
    public void A_brain_wakes_when_the_player_nears_and_patrols_between_a_wall_and_a_ledge()
    {
        Solid(1, -1, 4, 1);
        Solid(5, 0, 1, 1);
        Solid(-3, -1, 2, 1);
        // The blank first line of the added text supplies the line break that Enemy lacks at its
        // end; without it AIBrain would run into the PlayerNear line.
        var enemy = Spawn(Enemy + """

            AIBrain: {states: [{name: Wait, transitions: [{decision: ., trueState: Walk}]}, {name: Walk, actions: [.]}]}
            """).Transform;
        Driver.Wait(1);
        // With no player about, the brain stays in Wait and the enemy must not have moved at all.
        Assert.Equal(3, enemy.Position.X);

        SpawnPlayer(-2);
        var visited = new List<Vector2>();
        EachFrame(400, () => visited.Add(enemy.Position));

        Assert.Equal(4.75f, visited.Max(at => at.X), 0.01f);
        Assert.Equal(1.15f, visited.Min(at => at.X), 0.15f);
        Assert.All(visited, at => Assert.Equal(0, at.Y, 0.01f));
    }

    /// <summary>
    /// Late is listed before Early, so spawning at x 2 shows that the checkpoints go by position
    /// and not by list order. The one at 30.5 has order 30.
    /// </summary>
    [Fact]
    public void A_level_spawns_at_its_first_checkpoint_and_keeps_camera_and_player_in_bounds()
    {
        Floor();
        var level = Spawn("""
            LevelManager: {sceneCharacters: [Player], levelBounds: [0, -2, 40, 12.8]}
            children:
              - {name: Late, at: [30.5, 0], CheckPoint: {}, BoxCollider2D: {isTrigger: true}}
              - {name: Early, at: [2, 0], CheckPoint: {}}
              - {name: Camera, Camera: {}, CameraController: {}}
              - {use: character/Player, name: Player, at: [9, 9]}
            """).RequireComponent<LevelManager>();
        var camera = level.GetComponentInChildren<Camera>()!;
        Driver.Step();
        Assert.Equal(new Vector2(2, 0), level.Players[0].Transform.Position);
        Assert.Equal(0, camera.ViewRect.Left, 0.001f);

        // Long enough to run into the right bound at 40, where the player's edge and the camera's
        // edge must both stop.
        Hold(Key.Right, 11);

        Assert.Equal(30, level.CurrentCheckPoint?.CheckPointOrder);
        Assert.Equal(40, level.Players[0].Controller.Bounds.Right, 0.001f);
        Assert.Equal(40, camera.ViewRect.Right, 0.001f);
    }

    /// <summary>
    /// No key is pressed: the belt moves the player on to the platform, which must hold still at
    /// first, then fall and be switched off, and the player dies from the drop.
    /// </summary>
    [Fact]
    public void A_conveyor_delivers_the_player_to_a_platform_that_drops_out_of_the_level()
    {
        Spawn("LevelManager: {levelBounds: [-9, -3, 18, 10]}");
        Solid(-1, -1, 2, 1, "SurfaceModifier: {conveyorSpeed: 2}");
        var platform = Solid(1, -1, 2, 1, "FallingPlatform: {timeBeforeFall: 0.5}");
        SpawnPlayer();

        Driver.WaitUntil(() => Controller.StandingOn?.GameObject == platform, seconds: 1);
        Assert.Equal(0, Peak(25));
        Driver.WaitUntil(() => !platform.ActiveSelf, seconds: 2);
        Driver.WaitUntil(() => Player.IsDead, seconds: 1);
    }

    /// <summary>
    /// At 8 units both objects lie beyond the disable distance of 6. Walking right brings the
    /// player within 4, which wakes the first, while the one that was inactive from the start must
    /// stay so.
    /// </summary>
    [Fact]
    public void Far_objects_sleep_until_the_player_nears_and_hidden_ones_stay_hidden()
    {
        const string Managed = "at: [8, 0], ProximityManaged: {enableDistance: 4, disableDistance: 6}";
        Floor();
        SpawnPlayer();
        var (far, hidden) = (Spawn($"{{{Managed}}}"), Spawn($"{{active: false, {Managed}}}"));
        // The player is added by hand before the first step, as he was spawned apart from this
        // LevelManager.
        Spawn("{LevelManager: {}, ProximityManager: {}}").RequireComponent<LevelManager>().SceneCharacters.Add(Player);
        Driver.Step();
        Assert.False(far.ActiveSelf);

        Hold(Key.Right, 1.2f);

        Assert.Equal((true, false), (far.ActiveSelf, hidden.ActiveSelf));
    }

    [Fact]
    public void A_launcher_reuses_projectiles_that_a_wall_has_stopped()
    {
        // Must come before the wall and the launcher are made, because it launches the game again.
        LaunchWithContent(("templates/Dart.yaml", "Projectile: {speed: 10}"));
        Solid(3, -1, 0.05f, 2);
        var launcher = Spawn("{ObjectPooler: {gameObjectToPool: Dart, poolSize: 1}, ProjectileLauncher: {}}");

        for (int shot = 0; shot < 3; shot++)
        {
            launcher.RequireComponent<ProjectileLauncher>().Shoot();
            Driver.Wait(0.5f);
        }

        // A single Projectile after three shots, inactive ones included, shows that the pool of
        // one was reused. At speed 10 a dart would fly 5 units in half a second, so resting near 3
        // shows that the wall stopped it.
        Assert.Equal(3, Assert.Single(Scenes.FindAll<Projectile>(includeInactive: true)).Transform.Position.X, 0.2f);
    }

    /// <summary>True while the player is within six units each way, who then becomes the brain's target.</summary>
    public sealed class PlayerNear : AIDecision
    {
        const float Reach = 6;

        /// <summary>
        /// Sets the target only when a player is found; a false result leaves an earlier target in
        /// place.
        /// </summary>
        public override bool Decide()
        {
            // OverlapBox takes the full size, so a reach of 6 to each side is passed as 12.
            if (Physics2D.OverlapBox(Transform.Position, new Vector2(2 * Reach), 0, LayerMasks.Player) is not { } player)
                return false;

            Brain.Target = player.Transform;
            return true;
        }
    }
}

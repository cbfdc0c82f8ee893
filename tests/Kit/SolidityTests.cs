/*
 * Puts the character among moving, turning, growing and pushing colliders and checks that it
 * neither enters nor passes them, and that a squeeze kills it just once. One test plays at random
 * in a closed room and checks the body after each frame; the others stage a single encounter with
 * a known end position. The random test relies on BuildFunhouse for the room and on Fidget for
 * input, and its seed makes a failing run repeatable.
 */
namespace FalseFloor.Tests;

/// <summary>Whatever moves, and however fast, the character stays on its own side of every wall.</summary>
public sealed class SolidityTests : PlayerTest
{
    /// <summary>
    /// Path points are offsets from where the platform is spawned.
    /// </summary>
    const string Shuttle = "MovingPlatform: {movementSpeed: 6, pathElements: [[0, 0], [3, 2], [3, -2]]}";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(14)]
    [InlineData(68)]
    public void Random_play_on_moving_scaled_and_sloped_ground_never_ends_inside_a_wall(int seed)
    {
        var random = new Random(seed);
        var growing = BuildFunhouse();
        SpawnPlayer(0, 0.5f);
        int crushes = 0;

        for (int frame = 0; frame < 6000; frame++)
        {
            // Each side swings between 0.2 and 2.2, with periods of about 126 and 207 frames, so
            // width and height keep meeting in new combinations.
            growing.Transform.LocalScale = new Vector2(1.2f + MathF.Sin(frame / 20f), 1.2f + MathF.Cos(frame / 33f));
            Fidget(random);
            Driver.Step();
            if (Player.IsDead)
            {
                crushes++;
                // A tween may have left the body at another size, so it is reset before the
                // respawn. The checks below are skipped for this frame, as a crushed body may well
                // be inside a wall.
                Player.Transform.LocalScale = Vector2.One;
                Player.RespawnAt(Spawn("at: [0, 0.5]").Transform, FacingDirection.Right);
                continue;
            }

            // A squeeze may go this deep before it counts as a crush.
            var body = Controller.Bounds.Grown(-0.06f);
            Assert.Null(Physics2D.OverlapBox(body.Center, body.Size, 0, LayerMasks.Platforms));
            // A body that shot clean through a thin wall overlaps nothing, so it must also be
            // within the room, whose inner faces are at -10, 10, 0 and 9.
            Assert.True(new Rect(new(-10, -0.1f), new(10, 9)).Contains(body.Center), $"Outside at frame {frame}: {Feet}");
        }
        // Deaths skip the checks, so a run made up mostly of deaths would prove little.
        Assert.InRange(crushes, 0, 20);
    }

    [Theory]
    [InlineData("MovingPlatforms", Shuttle, true)]
    [InlineData("MovingOneWayPlatforms", Shuttle, true)]
    [InlineData("Platforms", "MovingPlatform: {movementSpeed: 0.5, pathElements: [[0, 0], [1, 0], [0, 1]]}", false)]
    public void A_platform_carries_its_rider_without_jitter_but_only_on_a_moving_layer(string layer, string path, bool carries)
    {
        var platform = Solid(-2, -0.3f, 4, 0.3f, path, layer).Transform;
        SpawnPlayer(0, 0.3f);
        Driver.WaitUntil(() => IsGrounded);
        // A carried rider keeps its distance from the platform, and one that is not carried keeps
        // its place in the world. In both cases the feet must follow the top, 0.15 above the
        // platform's centre.
        float x = Feet.X - (carries ? platform.Position.X : 0);

        EachFrame(300, () =>
        {
            Assert.True(IsGrounded);
            Assert.Equal(platform.Position.Y + 0.15f, Feet.Y, 0.003f);
            Assert.Equal(x, Feet.X - (carries ? platform.Position.X : 0), 0.003f);
        });
    }

    /// <summary>
    /// At speed 70 the wall moves about 1.17 units a frame, more than its own 0.1 and the body's
    /// 0.44 together, so looking only at where it ends up would miss the player.
    /// </summary>
    [Theory]
    [InlineData(2, "")]
    [InlineData(2, "PusherEx: {}")]
    [InlineData(70, "")]
    public void A_thin_moving_wall_shoves_and_then_crushes_once(int speed, string pusher)
    {
        var (crushes, deaths) = (Record<CharacterEvent>(), Record<LevelEvent>());
        Floor();
        Solid(3, 0, 0.1f, 3);
        SpawnPlayer();
        Solid(-4, 0, 0.1f, 3, $"MovingPlatform: {{movementSpeed: {speed}, pathElements: [[0, 0], [9, 0]]}}\n{pusher}");

        Driver.WaitUntil(() => Player.IsDead);
        // The fixed wall begins at 3, and half the body's width is 0.22.
        Assert.Equal(2.78f, Feet.X, 0.05f);
        // A second crush or death would arrive in this second and break the Single checks.
        Driver.Wait(1);

        Assert.Equal(CharacterEventType.Crush, Assert.Single(crushes).EventType);
        Assert.Equal(new LevelEvent(LevelEventType.PlayerDeath, Player), Assert.Single(deaths));
    }

    [Fact]
    public void A_one_way_platform_is_jumped_through_and_landed_on()
    {
        Floor();
        Solid(-1, 1, 2, 0.2f, layer: "OneWayPlatforms");
        SpawnPlayer();

        Hold(Key.Space, 1);

        // The full jump reaches 1.6, above the platform's top at 1.2, and one second is enough to
        // rise and come down on it.
        Assert.Equal(1.2f, Feet.Y, 0.001f);
    }

    [Fact]
    public void A_crate_is_pushed_along_and_stops_at_a_wall_without_crushing()
    {
        Floor();
        Solid(4, 0, 1, 3);
        var crate = Solid(1, 0, Tile, Tile, "Rigidbody2D: {constraints: FreezeRotation}", "Pushables");
        SpawnPlayer();

        Hold(Key.Right, 2.5f);

        Assert.Equal(4 - Tile / 2, crate.Transform.Position.X, 0.05f);
        // A height of 0 shows that the player pushed the crate rather than climbing it.
        Assert.Equal((false, 0), (Player.IsDead, MathF.Round(Feet.Y, 2)));
    }

    /// <summary>
    /// The room is closed by walls only 0.05 thick, to tempt fast bodies through. It returns the
    /// box at the left, which the caller rescales while play goes on.
    /// </summary>
    static GameObject BuildFunhouse()
    {
        Solid(-11, -0.05f, 22, 0.05f);
        Solid(-11, 9, 22, 0.05f);
        Solid(-10.05f, -1, 0.05f, 11);
        Solid(10, -1, 0.05f, 11);
        Polygon("[[-10, 0], [-7, 0], [-10, 2.5]]");
        Polygon("[[7, 0], [8.5, 1], [9, 3], [9.5, 0]]");
        Spawn("{layer: Platforms, at: [-2, 0.2], CircleCollider2D: {radius: 0.7}}");
        Solid(1, 1.5f, 2, 0.3f, Shuttle, "MovingPlatforms");
        Solid(-6, 3, 3, 0.3f, "AutoRotate: {rotationSpeed: 70}");
        Solid(-3, 2, 2, 0.2f, "MovingPlatform: {movementSpeed: 9, pathElements: [[0, 0], [0, 3]]}", "MovingOneWayPlatforms");
        return Solid(-5.5f, 0, 1, 1);
    }

    /// <summary>
    /// Of 200 draws, 12 press a key and 12 release one, so keys stay down for a while and most
    /// frames change nothing. The gravity case draws again and comes about once in 800 frames.
    /// Adding or reordering draws changes what each seed plays.
    /// </summary>
    void Fidget(Random random)
    {
        Key[] keys = [Key.Left, Key.Right, Key.Space];
        switch (random.Next(200))
        {
            case < 12:
                Driver.KeyDown(keys[random.Next(keys.Length)]);
                break;
            case < 24:
                Driver.KeyUp(keys[random.Next(keys.Length)]);
                break;
            case 24:
                Controller.SetForce(new Vector2(random.Next(-100, 100), random.Next(-100, 100)));
                break;
            case 26 when random.Next(4) == 0:
                Player.FindAbility<CharacterGravity>()!.SetGravityAngle(random.Next(2) * 180);
                break;
            case 25:
                Player.Transform.TweenScale(0.4f + 2 * random.NextSingle(), 0.4f);
                break;
        }
    }
}

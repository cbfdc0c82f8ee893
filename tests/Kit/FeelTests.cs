/*
 * Steers the character with key presses and pins how far, how high and how soon it moves. A test
 * lays its ground first, then spawns the player, presses keys and reads position or speed. The
 * helpers that measure also step the game, so moving or repeating a call to them changes the frame
 * count. Several theories put a case on either side of a limit, so that a change of tuning in
 * either direction fails.
 */
namespace FalseFloor.Tests;

/// <summary>The figures that stages are designed around; docs/kit.md quotes them.</summary>
public sealed class FeelTests : PlayerTest
{
    [Fact]
    public void Walking_starts_in_the_frame_of_the_press_and_takes_a_tenth_of_a_second_each_way()
    {
        Floor();
        SpawnPlayer();

        Driver.KeyDown(Key.Right);
        Driver.Step();
        Assert.True(Feet.X > 0);
        Driver.Step(5);
        Assert.Equal(4.5f, Controller.Speed.X, 0.001f);

        Driver.KeyUp(Key.Right);
        Driver.Step(6);
        Assert.Equal(0, Controller.Speed.X);
    }

    [Theory]
    [InlineData(60, 2.5f)]
    [InlineData(1, 1.15f)]
    public void A_held_jump_is_two_and_a_half_tiles_and_a_tapped_one_is_lower(int heldFrames, float tiles)
    {
        Floor();
        SpawnPlayer();

        Driver.KeyDown(Key.Space);
        float peak = Peak(heldFrames);
        Assert.True(peak > 0);
        Driver.KeyUp(Key.Space);

        // A full hold peaks while the key is down and a tap after it is up, so the higher of the
        // two spells counts. 2.5 tiles are 1.6 units.
        Assert.Equal(tiles, MathF.Max(peak, Peak(60)) / Tile, 0.05f);
    }

    /// <summary>
    /// The near ground ends at x = 0 with its top at 0, so a takeOffX of 0.1 is already past the
    /// edge. A gap of 5 and a rise of -2 put the far edge at 3.2 and its top at -1.28.
    /// </summary>
    [Theory]
    [InlineData(4, 0, -0.5f, true)]
    [InlineData(5, 0, 0.1f, true)]
    [InlineData(7, 0, 0.6f, false)]
    [InlineData(4, 1, -0.2f, true)]
    [InlineData(3, 2, -0.2f, true)]
    [InlineData(1, 3, -0.2f, false)]
    [InlineData(5, -2, -0.3f, true)]
    public void A_running_jump_reaches(int gapTiles, int riseTiles, float takeOffX, bool lands)
    {
        Solid(-10, -5, 10, 5);
        var far = Solid(gapTiles * Tile, -5, 20, 5 + riseTiles * Tile);
        SpawnPlayer(-3);

        Driver.KeyDown(Key.Right);
        Driver.WaitUntil(() => Feet.X >= takeOffX);
        Hold(Key.Space, 1.2f);

        Assert.Equal(lands, Controller.StandingOn?.GameObject == far);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(7, false)]
    public void A_jump_just_after_a_ledge_is_still_taken(int framesInAir, bool jumps)
    {
        Solid(-10, -1, 10, 1);
        SpawnPlayer(-1);
        Driver.KeyDown(Key.Right);
        Driver.WaitUntil(() => !IsGrounded);
        Driver.Step(framesInAir);

        Driver.KeyDown(Key.Space);

        // Without a jump the peak is only the height where measuring began, below the ledge.
        Assert.Equal(jumps, Peak(30) > 1);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(8, false)]
    public void A_jump_just_before_landing_is_still_taken(int framesEarly, bool jumps)
    {
        const int FallFrames = 30;
        Floor();
        // At 15·t² this height, about 3.63, takes 29.5 frames to fall, so the landing comes
        // clearly between two frames. SpawnPlayer uses up two of them: with framesEarly 5, 23 more
        // pass before the press.
        SpawnPlayer(0, 15 * MathF.Pow((FallFrames - 0.5f) / 60, 2));
        Driver.Step(FallFrames - 2 - framesEarly);

        Driver.KeyDown(Key.Space);
        Driver.Step(framesEarly);
        Assert.True(IsGrounded);

        Assert.Equal(jumps, Peak(30) > 1);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(-0.05f, false)]
    public void A_jump_slips_past_the_corner_of_a_ceiling(float cornerX, bool passes)
    {
        Floor();
        Solid(cornerX, 1.28f, 3, Tile);
        SpawnPlayer();

        Driver.KeyDown(Key.Space);

        // 1.6 is the full jump. At 0.58 the head, 0.7 above the feet, meets the ceiling at 1.28.
        Assert.Equal(passes ? 1.6f : 0.58f, Peak(30), 0.01f);
    }

    [Fact]
    public void Seams_between_tiles_catch_neither_feet_nor_hands()
    {
        for (int i = 0; i < 12; i++)
        {
            Solid(i * Tile, -Tile, Tile, Tile);
            Solid(12 * Tile, i * Tile, Tile, Tile);
        }
        SpawnPlayer(0.3f);
        Driver.KeyDown(Key.Right);
        Driver.Wait(0.1f);

        // 80 frames at 4.5 units a second cover 6 units, about nine seams, and end short of the
        // wall at 7.68.
        EachFrame(80, () => Assert.Equal((4.5f, 0, true), (Controller.Speed.X, Feet.Y, IsGrounded)));
        Driver.Wait(0.5f);
        Driver.KeyDown(Key.Space);
        // Right is still held, so the jump rubs along the stacked tiles of the wall.
        EachFrame(38, () => Assert.False(IsGrounded));
    }

    [Fact]
    public void Slopes_are_walked_up_and_down_without_leaving_the_ground_unless_too_steep()
    {
        Floor();
        Polygon("[[1, 0], [3, 2], [4, 2], [6, 0]]");
        Polygon("[[8, 0], [9, 3], [9, 0]]");
        SpawnPlayer();

        Driver.KeyDown(Key.Right);
        EachFrame(180, () => Assert.True(IsGrounded));

        // The second slope rises 3 over 1 and must act as a wall: the feet stop 0.22, half a
        // body's width, before it starts at 8.
        Assert.Equal((7.78f, 0), (MathF.Round(Feet.X, 2), MathF.Round(Feet.Y, 2)));
    }

    [Fact]
    public void Play_allocates_nothing()
    {
        Floor();
        Solid(2, 0, 1, 0.5f, "MovingPlatform: {pathElements: [[0, 0], [2, 0]]}", "MovingPlatforms");
        SpawnPlayer();
        // The first round pays for compilation and first-use set-up, so that the second measures
        // play alone.
        Romp();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Romp();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    void Romp()
    {
        for (int i = 0; i < 8; i++)
        {
            Hold(i % 2 == 0 ? Key.Right : Key.Left, 1);
            Hold(Key.Space, 0.3f);
        }
    }
}

/*
 * Runs tweens on transforms under a driver that advances time by frames, then compares the values
 * reached. The tests of motion start their tweens, wait a set time and read the result back, with
 * X as the shortcut for the shared box. The last two evaluate eases and curves directly, without
 * any frames.
 */
namespace FalseFloor.Tests;

public sealed class TweenTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a box of its own.
    /// </summary>
    readonly Transform _box = new GameObject("Box").Transform;

    float X => _box.LocalPosition.X;

    [Fact]
    public void StartsFromItsValueAtOnceWaitsOutItsDelayAndEndsOnTheExactFrame()
    {
        int completions = 0;
        _box.TweenPositionX(10, 0.5f).From(2).WithDelay(0.1f).OnComplete(() => completions++);
        Assert.Equal(2, X);

        Driver.Wait(0.1f);
        Assert.Equal(2, X, 3);
        Driver.Wait(0.25f);
        // Half of the 0.5 seconds gives 8, three quarters of the way from 2 to 10, so the default
        // ease is fast at first. The other 0.25 seconds are 15 frames at 60 a second: 14 must not
        // complete it, the 15th must.
        Assert.Equal(8, X, 3);
        Driver.Step(14);
        Assert.Equal(0, completions);
        Driver.Step();
        Assert.Equal((10, 1), (X, completions));
    }

    [Fact]
    public void OnlyARealTimeTweenRunsThroughAPause()
    {
        Time.Scale = 0;
        _box.TweenPositionX(1, 0.1f);
        _box.TweenRotation(90, 0.1f).InRealTime();

        Driver.Wait(1);

        Assert.Equal((0, 90), (X, _box.LocalRotation));
    }

    [Fact]
    public void CallsBackWhenCompletedButNotWhenKilledOrOrphaned()
    {
        var ended = new List<string>();
        var (killed, doomed) = (new GameObject("Killed").Transform, new GameObject("Doomed").Transform);
        foreach (var target in new[] { _box, killed, doomed })
            target.TweenPositionX(4, 1).OnComplete(() => ended.Add(target.GameObject.Name));

        killed.KillTweens();
        doomed.GameObject.Destroy();
        Driver.Wait(2);

        Assert.Equal(["Box"], ended);
        Assert.Equal((4, 0), (X, killed.Position.X));
    }

    [Fact]
    public void PunchAndJumpBothComeBack()
    {
        var hopper = new GameObject("Hopper").Transform;
        _box.PunchScale(new Vector2(0.5f), 1);
        hopper.TweenJump(new Vector2(2, 0), height: 3, jumps: 1, duration: 1);

        Driver.Wait(0.5f);
        Assert.Equal(1.5f, _box.LocalScale.X, 3);
        Assert.Equal(3, hopper.Position.Y, 3);

        Driver.Wait(0.5f);
        Assert.Equal((Vector2.One, new Vector2(2, 0)), (_box.LocalScale, hopper.Position));
    }

    [Fact]
    public void AFailingTweenEndsAndSparesTheOthers()
    {
        Driver.AllowExceptions = true;
        Tween.Between(_box, 0, 1, 1, _ => throw new InvalidOperationException("broken"));
        _box.TweenPositionX(1, 0.1f);

        Driver.Wait(0.1f);

        Assert.Equal(1, X);
        // The tween lasts 1 second, so had it not ended at its first exception it would have
        // logged more during the wait.
        Assert.Single(Driver.Logged, entry => entry.Message.Contains("broken"));
    }

    [Fact]
    public void NoEaseJumps()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A change under 0.02 per thousandth of the time allows steep eases but no break.
            for (int i = 0; i < 1000; i++)
                Assert.True(Math.Abs(ease.Evaluate((i + 1) / 1000f) - ease.Evaluate(i / 1000f)) < 0.02f, $"{ease} at {i}");
        }
    }

    /// <summary>
    /// At 200, past the last key at 100, the curve holds its last value, 8.
    /// </summary>
    [Theory]
    [InlineData("3", 0.5f, 3)]
    [InlineData("InQuad", 0.5f, 0.25f)]
    [InlineData("[0, 10]", 0.25f, 2.5f)]
    [InlineData("[0, 5, 5, 0]", 0.5f, 5)]
    [InlineData("{0: 0, 40: 1, 100: 8}", 40, 1)]
    [InlineData("{0: 0, 40: 1, 100: 8}", 200, 8)]
    public void CurvesAreReadFromContent(string written, float time, float value) =>
        Assert.Equal(value, ContentNode.Parse(written, "test.yaml").As<Curve>().Evaluate(time), 4);
}

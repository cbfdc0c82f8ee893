/*
 * Checks small helpers and components at their edges: list access, shuffling, angles, pauses,
 * number labels and state groups. The helpers are called directly, while the components are
 * spawned from text and read back after the clock has been stepped.
 */
namespace FalseFloor.Tests;

public sealed class UtilityTests : GameTest
{
    [Theory]
    [InlineData("abc", 1, 'b', false)]
    [InlineData("abc", 5, 'c', true)]
    [InlineData("abc", -2, 'a', true)]
    [InlineData("", 0, '?', true)]
    public void AnIndexIsClampedAndReported(string letters, int index, char expected, bool reported)
    {
        // With showError off the lookup clamps silently, and an empty list yields the fallback
        // '?'. The array helper counts from one, hence index + 1, yet its message names the index
        // counted from zero.
        Assert.Equal(expected, letters.ToList().GetIndexOrHighest(index, showError: false, '?'));
        Assert.Empty(Driver.Logged);

        letters.ToArray().GetArrayStartAtOne(index + 1);
        Assert.Equal(reported, Driver.HasLogged($"Error: array out of bound, index {index}"));
    }

    [Fact]
    public void AShuffleGivesEveryOrderAboutEquallyOften()
    {
        var orders = Enumerable.Range(0, 3000).CountBy(_ =>
        {
            List<char> letters = ['a', 'b', 'c'];
            letters.Shuffle();
            return string.Concat(letters);
        });

        // Six orders share 3000 shuffles, about 500 each. A missing order fails too, although it
        // has no entry here: the other five would average 600, above the limit.
        Assert.All(orders, order => Assert.InRange(order.Value, 420, 580));
    }

    /// <summary>
    /// The cases fit the plain angle between the two directions, taken from 360 when the target's x
    /// is negative: 135 becomes 225, and the zero vector's 0 becomes 360. A target straight up,
    /// with x at 0, keeps its 90.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, -1, 45)]
    [InlineData(1, 0, -1, 1, 225)]
    [InlineData(0, 1, -1, 0, 270)]
    [InlineData(1, 0, 0, 1, 90)]
    [InlineData(0, 0, -1, 0, 360)]
    public void AnglesGoTheLongWayRoundToTheLeft(float fromX, float fromY, float toX, float toY, float degrees) =>
        Assert.Equal(degrees, CommonFunctions.GetAngle360(new(fromX, fromY), new(toX, toY)), 2);

    [Fact]
    public void TheGameAndItsDelaysWaitForTheLastRequester()
    {
        var pauses = PauseRequestManager.Instance;
        var bomb = Spawn("DelayCustomEvent: {delayDurationMin: 2, delayDurationMax: 2, action: Destroy}");
        // Requests are held by requester and not counted, so one Unpause undoes both of these. The
        // 2 second delay stands still through the 5 seconds of waiting and runs out between 1.9
        // and 2.1 seconds after the last release.
        pauses.RequestPause(PauseRequestManager.ADS_LOADING);
        pauses.RequestPause(PauseRequestManager.ADS_LOADING);
        pauses.RequestPause(PauseRequestManager.MONEY_REWARD);

        pauses.Unpause(PauseRequestManager.MONEY_REWARD);
        Driver.Wait(5);
        pauses.Unpause(PauseRequestManager.ADS_LOADING);
        Driver.Wait(1.9f);
        Assert.False(bomb.IsDestroyed);

        Driver.Wait(0.2f);
        Assert.True(bomb.IsDestroyed);
    }

    [Fact]
    public void NumberDisplayTruncatesAndRewritesOnlyOnAChange()
    {
        var display = Spawn("{rect: {}, NumberDisplay: {prefix: x}, children: [{Label: {}}]}").RequireComponent<NumberDisplay>();
        var label = display.GetComponentInChildren<Label>()!;
        Assert.Equal("x0", label.Text);

        // Truncation goes towards zero, so -2.5 and -2.1 both show -2. The text planted in between
        // would be lost if the second call wrote the label again.
        display.SetText(-2.5f);
        string shown = label.Text;
        label.Text = "untouched";
        display.SetText(-2.1f);
        Assert.Equal(("x-2", "untouched"), (shown, label.Text));

        display.SetPrefix("$ ");
        Assert.Equal("$ -2", label.Text);
    }

    [Fact]
    public void ACountGoesOnFromWhereItStandsAndEndsExactly()
    {
        var counter = Spawn("{rect: {}, Label: {}, NumberIncrementalDisplay: {}}").RequireComponent<NumberIncrementalDisplay>();
        var label = counter.RequireComponent<Label>();

        counter.SetValue(100);
        // After 31 steps a count is half way: 0 to 100 shows 50. The new target starts from there,
        // so half way from 50 to 10 is 30.
        Driver.Step(31);
        Assert.Equal("50", label.Text);
        counter.SetValue(10);
        Driver.Step(31);
        Assert.Equal("30", label.Text);
        Driver.Step(31);
        Assert.Equal("10", label.Text);
    }

    [Fact]
    public void AStateGroupHidesTheOthersOnlyWhenItComesOn()
    {
        var group = Spawn("""
            StateGroupSwitch: {activeObjects: Own, deactiveObjects: Other}
            children: [{name: Own}, {name: Other}]
            """).RequireComponent<StateGroupSwitch>();
        // The query is lazy, so each call reads the children as they are when the assertion runs.
        IEnumerable<bool> Shown() => group.Transform.Children.Select(child => child.GameObject.ActiveSelf);

        group.ToggleActive(false);
        Assert.Equal([false, true], Shown());
        group.ToggleActive(true);
        Assert.Equal([true, false], Shown());
    }
}

/*
 * Covers things that depend on how often a stage has been tried: the rules that compare the count,
 * the count itself across loads and wins, and the trial that plays a route on differing tries. The
 * last two share one stage, in which spikes A stand on odd tries and spikes B rise on even ones.
 */
namespace FalseFloor.Tests;

public sealed class TryCounterTests : StageTest
{
    const string Rows = ".P.....A....B....G.|#";
    /// <summary>
    /// Even tries switch A off and spring B, so a single fixed route cannot win both.
    /// </summary>
    const string Things = "A: {use: Spikes}, B: {use: PopSpikes}, Even: {use: OnTry, every: 2, calls: [A.SetActive(false), B]}";

    /// <summary>
    /// Mod with a required 0 is pinned as well: it passes for 0 and blocks for 3 without throwing.
    /// </summary>
    [Theory]
    [InlineData(Logical.AND, Condition.LargerOrEquals, -1, 1, false)]
    [InlineData(Logical.AND, Condition.Larger, 300, 299, true)]
    [InlineData(Logical.AND, Condition.Larger, 2, 2, false)]
    [InlineData(Logical.AND, Condition.Mod, 0, 0, true)]
    [InlineData(Logical.AND, Condition.Mod, 3, 0, false)]
    [InlineData(Logical.OR, Condition.Equals, 1, 2, true)]
    [InlineData(Logical.NOT, Condition.SmallerOrEquals, 2, 2, false)]
    [InlineData(Logical.AND, Condition.Larger, "ab", "cd", true)]
    [InlineData(Logical.NOT, Condition.Mod, "mummy", "um", false)]
    public void ARulePassesOrBlocks<T>(Logical logic, Condition condition, T value, T required, bool passes)
    {
        var rule = new SingleCondition<T>(logic, condition);
        rule.SetRequire(required);

        Assert.Equal(passes, new ConditionArray<T> { Conditions = [rule] }.GetResult(value));
    }

    /// <summary>
    /// The count reads -1 on the first load and rises by one a load; OnTry fires at 0 and again at
    /// 2. After a win the next load reads 1, where 2 would have followed without it.
    /// </summary>
    [Fact]
    public void EachLoadCountsOnceAndAWinStartsAfresh()
    {
        LaunchWithContent(("stages/Stages/Stage 1.yaml", StageText(Rows, Things)));
        Driver.StartUp();
        Driver.Wait(2);
        (int, bool) Reading() => (TrapTriggerLoseManager.Instance.amountDie, Scenes.Find<TrapTriggerbyLose>()!.HasFired);
        (int, bool) Reload()
        {
            GamePlatformerController.LoadGameScene(new(1));
            Driver.Wait(2);
            return Reading();
        }

        Assert.Equal([(-1, false), (0, true), (1, false)], [Reading(), Reload(), Reload()]);
        TrapTriggerLoseManager.Instance.OnTgEvent(new(LevelEventType.LevelComplete, null));
        Assert.Equal([(1, false), (2, true)], [Reload(), Reload()]);
    }

    /// <summary>
    /// The branching route jumps A from 4.8 or B from 9.8 as the try demands. The fixed one clears
    /// A and then walks into B on try 2.
    /// </summary>
    [Theory]
    [InlineData("if Even; right to 9.8; else; right to 4.8; end; jump right to goal", true)]
    [InlineData("right to 4.8; jump right to goal", false)]
    public void ARouteMustWinEveryVariant(string route, bool passes)
    {
        var trial = new StageTrial(Driver, Define(StageText(Rows, Things, $"route: {route}\nnaive: right to goal")), null, null);

        trial.Run(seed: 1);

        Assert.True(trial.Passed == passes, trial.Findings);
        Assert.Contains("route on try 2", trial.Findings);
    }
}

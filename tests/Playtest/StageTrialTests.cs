/*
 * Runs a stage's written route and its naive counterpart through a trial and checks the verdict
 * and the findings. A pass needs the route to survive, even with late presses, and the naive play
 * to die.
 */
namespace FalseFloor.Tests;

public sealed class StageTrialTests : StageTest
{
    const string Leap = "right to 4; jump right to 8";

    /// <summary>
    /// Inside the brackets a comma begins a new stretch and a semicolon only the next step, so the
    /// first case has two stretches, each with its own naive play.
    /// </summary>
    [Theory]
    [InlineData($"[{Leap}; right to 12, right to 14; jump right to goal]", "[right to goal, right to goal]", true, "naive 2 died")]
    [InlineData($"[{Leap}; right to 12, right to goal]", "right to goal", false, "route 2 died (hit by Spikes2) in step 1")]
    [InlineData("[right to 5.1; jump right to 12, right to 14; jump right to goal]", "right to goal", false, "3 frames late, died")]
    [InlineData($"{Leap}; right to 14; jump right to goal", "wait 1", false, "naive must die")]
    [InlineData("skip to goal", "right to goal", false, "Stage 1.yaml:7: 'skip' is unknown")]
    public void ATrialJudgesEachStretch(string route, string naive, bool passes, string finding)
    {
        var definition = Define(StageText(".P....^....C....^...G.|#", rest: $"route: {route}\nnaive: {naive}"));
        var trial = new StageTrial(Driver, definition, camera: null, trace: null);

        trial.Run(seed: 0);

        Assert.True(trial.Findings.Contains(finding), trial.Findings);
        Assert.Equal(passes, trial.Passed);
    }
}

/*
 * Checks how tutorials take turns, count their showings and keep their progress. Finished counts
 * live in TutorialManager and reach Preferences as JSON, which Stored reads back. Tests either
 * play a real stage or spawn single steps with SpawnStep, whose steps may be shown twice.
 */
using Veloria.TutorialMaker;

namespace FalseFloor.Tests;

public sealed class TutorialTests : GameTest
{
    static string Stored => Preferences.GetString(TutorialManager.ProgressKey);

    [Fact]
    public void The_first_stage_teaches_walking_and_then_jumping()
    {
        new GameSetup().Launch(Driver);
        GamePlatformerController.LoadGameScene();
        Driver.Wait(2);
        Assert.Equal(["walk"], TutorialManager.ActiveTutorials.Keys);

        Driver.PlayRoute();
        Assert.Equal("""{"finishedTutorials":{"walk":1,"jump":1}}""", Stored);
    }

    /// <summary>
    /// The second step stays uninitialized while the first holds the turn. Once the first is
    /// destroyed and a frame has passed, Init succeeds, and the destroyed step has earned no count.
    /// </summary>
    [Fact]
    public void One_shows_at_a_time_and_one_that_vanishes_unanswered_does_not_count()
    {
        var first = SpawnStep("intro");
        var second = SpawnStep("other");
        Assert.False(second.IsInitialized());

        first.GameObject.Destroy();
        Driver.Step();
        second.Init();
        Assert.True(second.IsInitialized());
        Assert.False(TutorialManager.HasSeenTutorial("intro", 1));
    }

    [Fact]
    public void A_tutorial_repeats_as_often_as_it_says_and_unsaved_counts_end_with_the_launch()
    {
        // Each step is completed before the next is spawned, as a waiting one would not
        // initialize. The third exceeds repeatTimes and is switched off.
        for (int showing = 0; showing < 2; showing++)
            SpawnStep("intro").CompleteStepAndClearDisplay();
        Assert.False(SpawnStep("intro").GameObject.ActiveSelf);

        Driver.Launch();
        Assert.True(SpawnStep("intro").IsInitialized());
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("{broken", true)]
    [InlineData("""{"finishedTutorials":[1]}""", true)]
    public void Missing_or_unreadable_progress_starts_empty_and_only_the_unreadable_is_logged(string stored, bool logged)
    {
        Preferences.SetString(TutorialManager.ProgressKey, stored);
        Assert.False(TutorialManager.HasSeenTutorial("walk", 1));
        // Asking about a tutorial was enough to write the empty record back over the bad text.
        Assert.Equal("""{"finishedTutorials":{}}""", Stored);
        Assert.Equal(logged, Driver.HasLogged($"\"{TutorialManager.ProgressKey}\" cannot be read"));
    }

    TutorialStep SpawnStep(string id)
    {
        // Three dollar signs make three braces mark an insertion, so the YAML's own single and
        // double braces stay literal.
        var step = Spawn($$$"""
            TutorialStep: {deactivateOnDone: true, data: {id: {{{id}}}, repeatTimes: 2, displayObject: tutorial/JumpKey}}
            """);
        Driver.Step(2);
        return step.RequireComponent<TutorialStep>();
    }
}

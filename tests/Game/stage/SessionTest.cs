using Veloria.ScenesManager;

namespace FalseFloor.Tests;

/// <summary>A test of the real game in stages of one plan: the door to the left, and to the right a checkpoint and then spikes.</summary>
public abstract class SessionTest : GameTest
{
    protected const string Corridor = """
        title: Corridor
        idea: Left wins and right loses.
        map: |
          ....................................
          ...G..P...C....^....................
          ####################################
        route: left to goal
        naive: right to 20
        """;

    protected static GamePlatformerController Session => GamePlatformerController.Instance!;

    protected static int LastPlayed => UserStageProgress.GetLastPlayedStage(GameMode.Basic);

    protected static StageSaveData SaveOf(int stageId, GameMode mode = GameMode.Basic) => UserStageProgress.GetStageSave(stageId, mode);

    /// <summary>Puts the corridor in place of these stages, given as "Stages/Stage 1".</summary>
    protected void UseCorridorFor(params string[] addresses) =>
        LaunchWithContent([.. addresses.Select(address => ($"stages/{address}.yaml", Corridor))]);

    protected void Win() => Assert.Equal(Ending.Won, Driver.PlaySteps("left to goal").Ending);

    protected void Die() => Assert.Equal(Ending.Died, Driver.PlaySteps("right to 20").Ending);

    protected void WaitForTop(string scene) =>
        Driver.WaitUntil(() => Manager.TopController?.SceneName() == scene && Manager.TopController.Canvas.HasKeys, what: scene);

    /// <summary>Does something that ends this session, and runs until the next one can be played.</summary>
    protected void NextSession(Action leave)
    {
        var left = Session;
        leave();
        Driver.WaitForSessionAfter(left);
    }

    protected void DieAndRetry() => NextSession(() =>
    {
        Die();
        WaitForTop("Retry");
        Driver.Tap(Key.Space);
    });
}

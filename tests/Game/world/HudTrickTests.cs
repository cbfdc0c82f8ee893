/*
 * Walks into traps that steal or hide HUD pieces and checks that the screen comes back in order.
 * The first test replaces the second stage with one written here, springs its trap, restarts
 * through the fake button and looks again; the other plays an existing stage. WhatShows sums up
 * the state of the two pieces before and after the restart.
 */
namespace FalseFloor.Tests;

/// <summary>Plays the things that meddle with the HUD in the real gameplay scene.</summary>
public sealed class HudTrickTests : SessionTest
{
    /// <summary>
    /// The tripwire is to the right of the start and the goal to the left, so the route wins
    /// without touching it while the test walks right on purpose.
    /// </summary>
    const string Thieves = """
        title: Thieves
        idea: The restart button moves into the stage, and the arrows fade.
        map: |
          ............R.......................
          ....................................
          ...G..P..a..........................
          ####################################
        things:
          R: {use: FakeButton, hud: Retry, icon: retry}
          Arrows: {use: HudHider}
          a: {use: Tripwire, calls: [R, Arrows]}
        route: left to goal
        breather: true
        """;

    [Fact]
    public void AStolenButtonStillRestartsTheStageAndTheHudComesBack()
    {
        LaunchWithContent(("stages/Stages/Stage 2.yaml", Thieves));
        new GameSetup { Stage = 2 }.Play(Driver);

        Driver.PlaySteps("right to 9; wait 0.2");
        Assert.Equal((false, false), WhatShows());

        // Restarting begins a new session, so the click is wrapped to carry the test over into it.
        NextSession(() => Driver.Click("Imposter"));
        Assert.Equal((true, true), WhatShows());
    }

    [Fact]
    public void TheStageThatStealsTheTitleHidesTheRealOneAndCanBeWon()
    {
        new GameSetup { Stage = 94 }.Play(Driver);
        Driver.ClosePopups();
        Driver.PlaySteps("right to 4.2; wait 0.8");
        Assert.Equal(0, HudPiece.Find(UiType.StageTitle)!.GetComponent<CanvasGroup>()?.Alpha);

        Driver.PlayRoute();
    }

    /// <summary>
    /// The button is hidden by deactivation and the arrows by fading, hence two kinds of check.
    /// Arrows without a CanvasGroup count as shown, because null differs from 0.
    /// </summary>
    static (bool Retry, bool Arrows) WhatShows() =>
        (HudPiece.Find(UiType.Retry)!.ActiveSelf, InputSystemManagerEx.InstanceEx!.GetComponent<CanvasGroup>()?.Alpha != 0);
}

using KestrineGames.Platformer;
using Veloria.Utils;
using Veloria.Utils.Example;

namespace FalseFloor.Playtest;

/// <summary>The debug tools, in a debug build and after some of their buttons have been pressed.</summary>
abstract class DebugExhibit(string name, string scene, params string[] buttons) : Exhibit(scene)
{
    const string Stage = GamePlatformerController.GAMEPLATFORMER_SCENE_NAME;
    const string Example = DebugSwitchExampleController.DEBUGSWITCHEXAMPLE_SCENE_NAME;
    const float PauseSeconds = 0.4f;

    public override string Name => name;

    public override void Show(GameDriver driver)
    {
        driver.Options = driver.Options with { Debug = true };
        base.Show(driver);
    }

    protected override void Pose(GameDriver driver)
    {
        base.Pose(driver);
        foreach (string button in buttons)
        {
            driver.Click(button);
            driver.Wait(PauseSeconds);
        }
    }

    sealed class Menu() : DebugExhibit("Debug-menu", Stage, "Opener", "Opener");

    sealed class Console() : DebugExhibit("Debug-console", Stage, "Opener", "Opener", "Go to stage", "Log console");

    sealed class Details() : DebugExhibit("Debug-details", Stage, "Opener", "Opener", "Log console", "ProblemsOnly", Error)
    {
        const string Error = "The floor gave way where the map shows ground.";

        // An entry with a stack trace, whose toast has gone by the time the picture is taken.
        protected override void Prepare(GameDriver driver)
        {
            Log.Error(Error);
            driver.Wait(ToastMessage.DefaultSeconds);
        }
    }

    sealed class Switch() : DebugExhibit(Example, Example, "Toggle debug mode");
}

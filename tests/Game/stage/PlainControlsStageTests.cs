namespace FalseFloor.Tests;

/// <summary>The stages whose rides put the arrows away hand their player a plain input manager of their own.</summary>
public sealed class PlainControlsStageTests : GameTest
{
    /// <summary>A manager that is enabled with the stage loses to the controls laid over it, so it must wake on the first step.</summary>
    [Theory]
    [InlineData("Stages/Stage 171")]
    [InlineData("Stages/Stage 176")]
    [InlineData("Stages/Stage 180")]
    public void The_player_is_steered_by_the_stage_s_own_manager_and_by_the_on_screen_arrows(string address)
    {
        var stage = Driver.OpenStage(Resources.Load<StageDefinition>(address));
        Driver.Wait(1);
        var player = stage.PlayerCharacter.RequireComponent<Character>();
        var right = Scenes.FindAll<TouchButton>().Find(button => button.GameObject.Name == "Right")!;

        Driver.PointerDown(Canvas.CanvasToScreen(right.Transform.Position));
        float start = player.Transform.Position.X;
        Driver.Wait(0.3f);

        Assert.IsType<InputManagerEx>(player.LinkedInputManager);
        Assert.True(player.Transform.Position.X > start + 0.5f);
    }
}

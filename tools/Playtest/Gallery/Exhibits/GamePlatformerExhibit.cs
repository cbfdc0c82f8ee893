using KestrineGames.Platformer;
using KestrineGames.UserSaveData;

namespace FalseFloor.Playtest;

/// <summary>A stage that has been lost so often that the HUD offers all it has.</summary>
sealed class GamePlatformerExhibit() : Exhibit(GamePlatformerController.GAMEPLATFORMER_SCENE_NAME)
{
    const int Defeats = 4;

    protected override void Prepare(GameDriver driver)
    {
        var save = UserStageProgress.GetStageSave(1, GameMode.Basic);
        save.defeatCountBeforeWin = Defeats;
        save.hintState = HintIngameState.ShowButton;
    }
}

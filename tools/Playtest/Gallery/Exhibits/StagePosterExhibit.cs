/*
 * Records the wanted stage as the last played one, then enters it through the driver instead of
 * loading the scene with data. Prepare therefore has to run before Open. Popups are closed before
 * the base pose lets the stage settle.
 */
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;

namespace FalseFloor.Playtest;

/// <summary>A stage with a poster, and the native slot in its HUD.</summary>
abstract class StagePosterExhibit(int stage) : Exhibit(GamePlatformerController.GAMEPLATFORMER_SCENE_NAME)
{
    public override string Name => $"GamePlatformer-poster-{stage}";

    protected override void Prepare(GameDriver driver) => UserStageProgress.SetLastPlayedStage(GameMode.Basic, stage);

    public override void Open(GameDriver driver)
    {
        driver.EnterStage();
        driver.ClosePopups();
    }

    sealed class Desert() : StagePosterExhibit(6);

    sealed class Oasis() : StagePosterExhibit(13);

    sealed class Tunnel() : StagePosterExhibit(18);
}

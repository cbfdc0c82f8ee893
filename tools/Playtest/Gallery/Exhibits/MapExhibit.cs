/*
 * Fixes the number of stages at 245 and sets the last played stage, both before the map scene
 * opens. Pictures are named by scene and stage, so two exhibits of one scene need different
 * stages.
 */
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;

namespace FalseFloor.Playtest;

/// <summary>A map at some stage of a game that is long enough for two groups.</summary>
abstract class MapExhibit(string scene, int stage, string? preset = null) : Exhibit(scene)
{
    const string World = MapUpdateController.MAPUPDATE_SCENE_NAME;
    const int MaxStage = 245;

    public override string Name => $"{Scene}-{stage}";
    public override string? Config => preset;

    protected override void Prepare(GameDriver driver)
    {
        GameStageConfig.Instance!.MaxStage = MaxStage;
        UserStageProgress.SetLastPlayedStage(GameMode.Basic, stage);
    }

    sealed class First() : MapExhibit(World, 1);

    sealed class Midway() : MapExhibit(World, 57);

    sealed class Pyramid() : MapExhibit(World, 100, "christmas");

    sealed class SecondGroup() : MapExhibit(World, 101);

    sealed class SecondGroupMidway() : MapExhibit(World, 150);

    /// <summary>
    /// Still within the 245 stages that Prepare sets, so it is a stage a player can have reached.
    /// </summary>
    sealed class PastTheLastGroup() : MapExhibit(World, 230, "ramadan");

    sealed class Nodes() : MapExhibit(MapLevelController.MAPLEVEL_SCENE_NAME, 42);
}

using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>
/// A stage of each theme with its HUD, so that the buttons are seen over every backdrop. Dusk dresses no stage of its own, so
/// it is tried on one, as the debug menu's theme field does.
/// </summary>
abstract class ThemeStageExhibit(string theme, GameMode mode, int stage, int? customTheme = null)
    : Exhibit(GamePlatformerController.GAMEPLATFORMER_SCENE_NAME)
{
    const float WipeSeconds = 0.5f;

    public override string Name => $"GamePlatformer-theme-{theme}";

    protected override object Data => new GamePlatformerController.GameSessionData(stage) { Mode = mode, DebugLoad = true };

    /// <summary>Lets the offers that greet a stage come, and sends them away.</summary>
    protected override void Pose(GameDriver driver)
    {
        base.Pose(driver);
        driver.ClosePopups();
        if (customTheme is { } id)
            Scenes.FindAll<ThemeColorChangerBase>().ForEach(changer => changer.SetCustomColor(id));
        driver.Wait(WipeSeconds);
    }

    sealed class Desert() : ThemeStageExhibit("desert", GameMode.Basic, 5);

    sealed class Oasis() : ThemeStageExhibit("oasis", GameMode.Basic, 15);

    sealed class Canyon() : ThemeStageExhibit("canyon", GameMode.Basic, 25);

    sealed class Tomb() : ThemeStageExhibit("tomb", GameMode.Basic, 35);

    sealed class Jungle() : ThemeStageExhibit("jungle", GameMode.Basic, 45);

    sealed class Ruins() : ThemeStageExhibit("ruins", GameMode.Basic, 55);

    sealed class Cavern() : ThemeStageExhibit("cavern", GameMode.Basic, 65);

    sealed class Glacier() : ThemeStageExhibit("glacier", GameMode.Basic, 75);

    /// <summary>The stage whose spikes once ran under the left buttons.</summary>
    sealed class Volcano() : ThemeStageExhibit("volcano", GameMode.Basic, 83);

    sealed class SkyTemple() : ThemeStageExhibit("skytemple", GameMode.Basic, 91);

    sealed class Town() : ThemeStageExhibit("town", GameMode.Adventure, 2);

    sealed class Dusk() : ThemeStageExhibit("dusk", GameMode.Basic, 5, customTheme: 11);

    sealed class Lagoon() : ThemeStageExhibit("lagoon", GameMode.Voice, 3);

    sealed class Graveyard() : ThemeStageExhibit("graveyard", GameMode.Halloween, 1);
}

using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>The hint popup as it makes its offer.</summary>
class HintExhibit() : Exhibit(HintPopupController.HINTPOPUP_SCENE_NAME)
{
    protected const int Stage = 6;

    protected override object Data => new GamePlatformerController.GameSessionData(Stage);
}

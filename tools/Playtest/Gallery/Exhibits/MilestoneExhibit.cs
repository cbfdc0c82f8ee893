using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>The milestone popup on the way to the first skin.</summary>
class MilestoneExhibit() : Exhibit(WinMilestoneController.WINMILESTONE_SCENE_NAME)
{
    public override string Config => "milestones";

    protected virtual int Stage => 3;
    protected override object Data => new GamePlatformerController.GameSessionData(Stage);
}

using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>The lucky spin, with its reels stopped on a result.</summary>
sealed class LuckySpinWonExhibit() : Exhibit(LuckySpinController.LUCKYSPIN_SCENE_NAME)
{
    const float RevealSeconds = 5;

    public override string Name => "LuckySpin-stopped";

    protected override void Pose(GameDriver driver)
    {
        driver.ClickWhenReady("Spin");
        driver.Wait(RevealSeconds);
    }
}

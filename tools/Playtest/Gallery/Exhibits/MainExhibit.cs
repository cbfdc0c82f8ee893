using FalseFloor.Game;

namespace FalseFloor.Playtest;

/// <summary>The first scene, caught while start-up is still under way.</summary>
sealed class MainExhibit() : Exhibit(GameInfo.FirstScene)
{
    const float Seconds = 0.4f;

    public override void Show(GameDriver driver)
    {
        driver.Launch(Scene);
        driver.Wait(Seconds);
    }
}

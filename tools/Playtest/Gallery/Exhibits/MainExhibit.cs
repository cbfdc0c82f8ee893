using FalseFloor.Game;
using FalseFloor.Services;

namespace FalseFloor.Playtest;

/// <summary>
/// The first scene, caught while start-up is still under way. The ad network is slow to start, so the splash stays up, as it
/// does for a player on a slow connection, and what the bench measures is the splash itself rather than the screen after it.
/// </summary>
sealed class MainExhibit() : Exhibit(GameInfo.FirstScene)
{
    const float Seconds = 0.4f;

    public override void Show(GameDriver driver)
    {
        driver.Launch(Scene);
        AdNetworkService.StartUp.IsDeferred = true;
        driver.Wait(Seconds);
    }
}

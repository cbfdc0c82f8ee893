using Veloria.ScenesManager;

namespace FalseFloor.Playtest;

/// <summary>The popup as the game itself opens it when the network goes, since it closes at once otherwise.</summary>
sealed class NoInternetExhibit() : Exhibit(NoInternetPopupController.NOINTERNETPOPUP_SCENE_NAME)
{
    public override string Config => "strict";

    public override void Open(GameDriver driver)
    {
        driver.Device.IsOnline = false;
        driver.WaitForScene(Scene);
    }
}

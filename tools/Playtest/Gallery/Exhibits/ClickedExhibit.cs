/*
 * Lets the screen settle, presses one named button, then runs the base pose a second time, so that
 * what the click brings up gets the same 2.5 seconds before the picture.
 */
namespace FalseFloor.Playtest;

/// <summary>A screen after one of its buttons has been pressed.</summary>
abstract class ClickedExhibit(string scene, string button) : Exhibit(scene)
{
    public override string Name => $"{Scene}-{button}";

    protected override void Pose(GameDriver driver)
    {
        base.Pose(driver);
        driver.Click(button);
        base.Pose(driver);
    }

    sealed class Options() : ClickedExhibit("Setting", "OptionsTab");

    sealed class About() : ClickedExhibit("Setting", "AboutTab");

    sealed class Languages() : ClickedExhibit("Setting", "Language");

    sealed class FourStars() : ClickedExhibit("RatePopup", "Star4");
}

namespace FalseFloor.Tests;

/// <summary>The monkey's sensible player gets back into a stage, and says so when nothing on the screen lets them.</summary>
public sealed class WayBackTests : GameTest
{
    const string Blocker = "{rect: {}, Canvas: {sortingOrder: 30000}, children: [{rect: {anchor: fill}, Image: {raycastTarget: true}}]}";

    [Fact]
    public void A_screen_that_takes_every_key_and_click_for_good_is_stuck()
    {
        new GameSetup { Stage = 3 }.Play(Driver);
        new WayBack(Driver).Find();

        Spawn(Blocker);

        Assert.Contains("The player is stuck", Assert.Throws<PlaytestException>(new WayBack(Driver).Find).Message);
    }
}

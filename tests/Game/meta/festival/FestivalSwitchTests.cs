/*
 * Launches the game under a preset and checks which children of a spawned root are active,
 * covering the group switch, the single-object switch and the trigger action together.
 */
namespace FalseFloor.Tests;

public sealed class FestivalSwitchTests : GameTest
{
    [Theory]
    [InlineData(null, "Plain Shared")]
    [InlineData("halloween", "Spooky Shared")]
    [InlineData("christmas", "Plain Shared Fir")]
    [InlineData("ramadan", "Plain Shared Lantern")]
    public void Each_festival_shows_its_own_objects_or_the_normal_ones(string? preset, string shown)
    {
        new GameSetup { Preset = preset }.Launch(Driver);
        // Christmas and Ramadan have no entry in the group, so Normal's objects stay and Fir or
        // Lantern joins them. Shared stands in both lists and must survive the switch. Lantern
        // starts inactive, so it shows only if the trigger's action ran.
        var root = Spawn("""
            FestivalSwitchActiveGroup:
              festivalsData:
                - {festival: Normal, targetObjects: [Plain, Shared]}
                - {festival: Halloween, targetObjects: [Spooky, Shared]}
            FestivalEventTrigger: {festivalActions: [{targetFestival: Ramadan, onFestival: Lantern.SetActive(true)}]}
            children:
              - {name: Plain}
              - {name: Spooky}
              - {name: Shared}
              - {name: Fir, FestivalSwitchActive: {festival: Christmas}}
              - {name: Lantern, active: false}
            """);
        Driver.Step();

        var active = root.Transform.Children.Select(child => child.GameObject).Where(child => child.ActiveSelf);
        Assert.Equal(shown, string.Join(' ', active));
    }
}

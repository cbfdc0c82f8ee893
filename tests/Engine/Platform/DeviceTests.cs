/*
 * Checks what Device and Haptics pass on to the platform by reading what Driver.Device recorded.
 */
namespace FalseFloor.Tests;

public sealed class DeviceTests : GameTest
{
    [Theory]
    [InlineData("https://example.com/store?id=1", true)]
    [InlineData("mailto:help@example.com?subject=Hi", true)]
    [InlineData("file:///usr/bin/calculator", false)]
    [InlineData("/usr/bin/calculator", false)]
    public void Only_web_and_mail_links_reach_the_system(string url, bool opens)
    {
        Assert.Equal(opens, Device.OpenLink(url));
        // A refused link must both return false and be missing from the recorded ones.
        Assert.Equal(opens, Driver.Device.OpenedLinks.Contains(url));
    }

    [Fact]
    public void A_rumble_pattern_plays_to_its_end_while_the_game_is_paused()
    {
        Time.Scale = 0;
        Haptics.Play(new HapticClip(new(1, 0, 0.1f), new(0, 1, 0.2f)));
        Assert.Equal(1, Driver.Device.RumbleCount);

        // Game time stands still at scale 0, so the second pulse can only follow by real time.
        Driver.Wait(1);
        Assert.Equal((2, new HapticPulse(0, 1, 0.2f)), (Driver.Device.RumbleCount, Driver.Device.LastRumble));
    }
}

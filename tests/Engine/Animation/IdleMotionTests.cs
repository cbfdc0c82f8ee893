/*
 * Checks that bobbing and pulsing add to a pose that other code moves, and take back only their
 * own share when disabled.
 */
namespace FalseFloor.Tests;

public sealed class IdleMotionTests : GameTest
{
    [Fact]
    public void MixesWithOtherMovementAndLeavesNothingBehind()
    {
        var coin = Spawn("{Bob: {by: [0, 2], period: 1}, Pulse: {by: 0.5, period: 1}}").Transform;

        Driver.Wait(0.25f);
        coin.LocalPosition += new Vector2(0, 10);
        // A quarter period brings both offsets to their full size: 10 + 2 and 1 + 0.5.
        Assert.Equal((12, 1.5f), (MathF.Round(coin.LocalPosition.Y, 3), MathF.Round(coin.LocalScale.X, 3)));

        Driver.Wait(0.4f);
        coin.GameObject.SetActive(false);
        Assert.Equal((10, 1), (MathF.Round(coin.LocalPosition.Y, 3), MathF.Round(coin.LocalScale.X, 3)));
    }
}

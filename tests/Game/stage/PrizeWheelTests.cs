/*
 * Spawns a prize wheel from inline YAML and steps the game to see how its value moves and which
 * slot that value selects. SpawnWheel joins the opening text to the shared slot list and closes
 * the braces the opening leaves open. The expected rewards in the tests therefore follow from the
 * area boundaries in Slots.
 */
namespace FalseFloor.Tests;

public sealed class PrizeWheelTests : GameTest
{
    const string Slots = "slotsData: [{areaBegin: 10, rewardValue: 2}, {areaBegin: 30, rewardValue: 5}, {areaBegin: 60, rewardValue: 3}]";

    [Theory]
    [InlineData("LuckyWheelPartCircle: {pointerPivot: ., ", 91)]
    [InlineData("rect: {}, Slider: {maxValue: 90}, LuckyPrizeWheel: {", 90)]
    public void The_pointer_sweeps_there_and_back_and_the_slot_follows_it(string presentation, float furthest)
    {
        var wheel = SpawnWheel($"{presentation}pointerSpeed: 420");
        List<(float Value, float Reward)> seen = [];

        Driver.WaitUntil(() => wheel.CurrentSlotId >= 0);
        // The frames must cover the way out to the far end and back below 30, or the check on the
        // last value fails.
        for (int frame = 0; frame < 22; frame++)
        {
            seen.Add((wheel.GetWheelValue(), wheel.CurrentSlot.RewardValue));
            Driver.Step();
        }

        Assert.Equal(furthest, seen.Max(moment => moment.Value), 0.01f);
        Assert.True(seen[^1].Value < 30);
        Assert.All(seen, moment => Assert.Equal(moment.Value < 30 ? 2 : moment.Value < 60 ? 5 : 3, moment.Reward));
    }

    [Fact]
    public void A_stopped_wheel_keeps_its_slot_and_goes_on_the_way_it_went()
    {
        var wheel = SpawnWheel("LuckyWheelPartCircle: {pointerPivot: ., pointerSpeed: 60");
        Assert.Equal(2, wheel.CurrentSlot.RewardValue);
        Assert.True(Driver.HasLogged("Prize wheel return slot -1 out of range. Value: 0"));

        // At 60 per second, 2.25 seconds cover about 135. With a turn near 90 the wheel is coming
        // back near 45, inside the slot worth 5, so a correct restart lowers the value.
        Driver.Wait(2.25f);
        wheel.StopSpin();
        float stoppedAt = wheel.GetWheelValue();
        Driver.Wait(1);
        Assert.Equal((stoppedAt, 5f), (wheel.GetWheelValue(), wheel.CurrentSlot.RewardValue));

        wheel.StartSpin();
        Driver.Step();
        Assert.True(wheel.GetWheelValue() < stoppedAt);
    }

    LuckyPrizeWheelBase SpawnWheel(string opening) => Spawn($"{{{opening}, {Slots}}}}}").RequireComponent<LuckyPrizeWheelBase>();
}

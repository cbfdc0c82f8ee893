/*
 * Plays short stages and lets the clock run to check what the achievement counters record, when
 * they are saved and which skins they unlock. A test sets up a stage or a tracker, acts through
 * the driver, and reads the counter with Count, often after a relaunch so that the value must come
 * from the save. Deaths are followed by Kill as well, since they have to be saved at once.
 */
namespace FalseFloor.Tests;

public sealed class AchievementTests : StageTest
{
    [Fact]
    public void Walking_jumping_and_coins_are_kept_when_the_game_is_closed_in_a_stage()
    {
        Open("..P..c...c..............G.|#", "c: {use: Coin}");
        // Column 12 lies beyond both coins, at 5 and 9, but short of the goal at 24, so the game
        // is closed with the stage unfinished.
        Driver.PlaySteps("right to 12; jump; wait 1");

        Driver.Launch();

        Assert.Equal((1, 2), (Count(AchievementConst.JumpCount), Count(AchievementConst.CoinCollected)));
        Assert.InRange(Count(AchievementConst.WalkDistance), 6, 7);
    }

    [Fact]
    public void The_shipped_gravity_zone_is_counted()
    {
        Open("#|.|.|.|.P..........G.|#", "Up: {use: GravityZone, cell: [8, 3], size: [6, 6]}");
        Driver.PlaySteps("right to 7; wait 1");

        Assert.Equal(1, Count(AchievementConst.EnterGravityZone));
    }

    [Fact]
    public void The_last_jump_gives_the_skin_once_and_jumps_are_still_counted_afterwards()
    {
        var stage = Define(StageText("..P.....G.|#"));
        int target = AssetLoadWrapper.LoadUnlockCondition(CharacterSkinId.Frog)!.GetRequiredValue();
        // Two short of the target: the first jump leaves one missing, the second gives the skin,
        // and the third must not give it again. The jump after the relaunch makes target + 2.
        AchievementSaveManager.GetProgress(AchievementConst.JumpCount).Value = target - 2;
        Driver.OpenStage(stage);

        Driver.PlaySteps("jump; wait 1");
        Assert.False(UserCharacterSkin.HasSkin(CharacterSkinId.Frog));
        Driver.PlaySteps("jump; wait 1; jump; wait 1");
        Assert.Single(Driver.Logged, entry => entry.Message == "GiveSkin:Frog");

        Driver.Launch();
        Driver.OpenStage(stage);
        Driver.PlaySteps("jump; wait 1");
        Assert.Equal(target + 2, Count(AchievementConst.JumpCount));
    }

    [Theory]
    [InlineData("..P...x...G.|#", "x: {use: Spikes}", AchievementConst.SpikeDeath)]
    [InlineData("..P...x...G.|#", "x: {use: Saw}", AchievementConst.SawDeath)]
    [InlineData("..P...x...G.|#", "x: {use: Boulder}", AchievementConst.CrushDeath)]
    [InlineData("..P.......G.|#####....#", "", AchievementConst.FallToDeath)]
    public void A_death_is_saved_at_once_under_its_cause(string rows, string things, string cause)
    {
        Open(rows, things);
        Spawn("PlayerDieEventHandler: {}");
        Driver.PlaySteps("right to goal");
        Driver.Wait(1);

        Driver.Kill();
        Driver.Launch();

        // Lists the counters above zero, so the death must be filed under its own cause and no
        // other counter may have been saved with it.
        var deaths = AchievementSaveManager.Instance.Data.progress.Where(counter => counter.Value.Value > 0);
        Assert.Equal([(cause, 1)], deaths.Select(counter => (counter.Key, counter.Value.Value)));
    }

    [Fact]
    public void A_day_counts_once_and_only_the_first_fourteen_do()
    {
        for (int day = 1; day <= 16; day++)
        {
            Driver.Launch();
            // Two login components start on the same day, yet the day may count only once.
            Spawn("{DailyLogin: {}, DailyLogin#again: {}}");
            Driver.Step();
            // Rises by one per launch up to 14 and then stays there on days 15 and 16.
            Assert.Equal(Math.Min(day, 14), Count(AchievementConst.DayPlayed));
            Driver.Clock.Now += TimeSpan.FromDays(1);
        }
    }

    [Fact]
    public void Play_time_skips_pauses_and_ends_with_its_skin()
    {
        // Starts 20 seconds short of the skin's requirement, which is given in minutes while the
        // counter holds seconds.
        int start = AssetLoadWrapper.LoadUnlockCondition(CharacterSkinId.Ninja)!.GetRequiredValue() * 60 - 20;
        AchievementSaveManager.GetProgress(AchievementConst.PlayTimeSec).Value = start;
        Spawn("PlayTimeTracker: {ninjaSkinData: SODataSkin/Ninja}");
        // A second tracker must not make time count twice.
        Spawn("PlayTimeTracker: {ninjaSkinData: SODataSkin/Ninja}");
        Driver.Wait(9.5f);
        PauseRequestManager.Instance.RequestPause(this);
        Driver.Wait(40);
        // The 9.5 seconds of play are expected to count as 10, and the 40 paused seconds add
        // nothing.
        Assert.Equal(start + 10, Count(AchievementConst.PlayTimeSec));

        PauseRequestManager.Instance.Unpause(this);
        Driver.Wait(60);
        Assert.True(UserCharacterSkin.HasSkin(CharacterSkinId.Ninja));
        // The skin is due at 20 seconds past the start. Counting on through the whole minute would
        // lead to about 70, so a value of 30 to 31 shows that it has stopped.
        Assert.InRange(Count(AchievementConst.PlayTimeSec) - start, 30, 31);
    }

    [Theory]
    [InlineData(1499, false)]
    [InlineData(1500, true)]
    [InlineData(1501, true)]
    public void An_inventory_condition_compares_in_each_given_way(int money, bool complete)
    {
        UserInventory.AddCurrency(CurrencyType.Money, money);

        Assert.Equal(complete, AssetLoadWrapper.LoadUnlockCondition(CharacterSkinId.Genie)!.IsComplete());
    }

    static int Count(string id) => AchievementSaveManager.GetProgress(id).Value;
}

/*
 * Pins the stored form of the five save records and the rules for reading, repairing and changing
 * them. Most tests change a record through its static class, relaunch the game and compare either
 * the stored text or the loaded data. Driver.Kill before a launch shows that the data was already
 * stored by then. The expected texts are exact, so a new, renamed or reordered member shows up
 * here.
 */
using System.Globalization;

namespace FalseFloor.Tests;

public sealed class SaveRecordTests : GameTest
{
    const string ProgressKey = "USER_STAGE_PROGRESS";

    /// <summary>
    /// The order matters: Stored returns the texts in it, and the expected arrays and the loaded
    /// records follow it.
    /// </summary>
    static readonly string[] s_keys = [ProgressKey, "USER_INVENTORY", "USER_MISC", "USER_SPIN", "USER_FESTIVAL"];

    [Fact]
    public void A_first_access_stores_the_default_record_at_once()
    {
        // Merely reading the instances is the access under test; nothing is changed or saved by
        // hand.
        _ = (UserStageProgress.Instance, UserInventory.Instance, UserMiscSave.Instance, UserSpin.Instance, UserFestival.Instance);
        Driver.Kill();
        Driver.Launch();

        Assert.Equal(
            [
                """{"lastPlayedStageID":1,"stageSavesData":{},"gameModeProgressData":{},"winCount":0,"totalPlayTime":0.0}""",
                """{"itemsOwned":{},"version":null}""",
                """{"PopupView":{}}""",
                """{"NextTimeFreeSpin":"01/01/0001 00:00:00","SpinTimes":0,"ShowSpinInHomeTimes":0}""",
                """{"GachaResults":[],"DailyGachaTime":{"NextCycleTime":null}}""",
            ],
            Stored());
    }

    /// <summary>
    /// German has a decimal comma, and the Saudi and Thai cultures use other calendars, so numbers
    /// or dates written with the current culture would differ.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void Records_have_one_form_in_every_culture_and_survive_a_restart_byte_for_byte(string culture)
    {
        // The long fractions are floats widened to double: 0.1f is written as 0.10000000149011612.
        // Reading them back as floats and writing them again must give the same digits.
        string[] expected =
        [
            """{"lastPlayedStageID":1,"stageSavesData":{},"gameModeProgressData":{"3":{"lastPlayedStageID":1,"stageSavesData":{"7":"""
            + """{"stageID":7,"isCompleted":false,"isUnlocked":false,"timePlayedSecBeforeWin":0.10000000149011612,"defeat"""
            + """CountBeforeWin":0,"retryUseCount":0,"hintState":2,"deathLocations":[{"x":-1.5,"y":2.0,"z":1.0000000200408773E+20"""
            + """}]}}}},"winCount":0,"totalPlayTime":0.0}""",
            """{"itemsOwned":{"life":2},"version":null}""",
            """{"PopupView":{"Ưu đãi":{"PopupName":"Ưu đãi","ShowCount":1}}}""",
            """{"NextTimeFreeSpin":"06/11/2026 12:00:00","SpinTimes":0,"ShowSpinInHomeTimes":0}""",
            """{"GachaResults":[{"ItemId":"Cat","ItemType":3,"AlreadyOwned":false,"Opened":false}],"DailyGachaTime":"""
            + """{"NextCycleTime":"06/11/2026 00:00:00"}}""",
        ];
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            ChangeEveryRecord();
            // Leaves no chance for a late save, so the changes have to be in the preferences
            // already.
            Driver.Kill();
            Driver.Launch();

            Assert.Equal(expected, Stored());
            JsonSaveData[] loaded =
            [
                UserStageProgress.Instance.Data, UserInventory.Instance.Data, UserMiscSave.Instance.Data,
                UserSpin.Instance.Data, UserFestival.Instance.Data,
            ];
            // Writing the loaded records again must give the same text, which shows that reading
            // loses nothing.
            Assert.Equal(expected, loaded.Select(record => record.ToJson()));
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }

    /// <summary>
    /// JSON has no numbers for NaN and the infinities, so one such field could make the whole
    /// record unreadable.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_is_not_finite_costs_no_progress(float seconds)
    {
        UserStageProgress.CompleteStage(1, GameMode.Basic);
        UserStageProgress.Instance.Data.totalPlayTime = seconds;
        UserStageProgress.Instance.Save();
        Driver.Launch();

        // Only the bad field falls back to 0.0; the win saved along with it is kept.
        Assert.EndsWith("""winCount":1,"totalPlayTime":0.0}""", UserStageProgress.Instance.Data.ToJson());
    }

    [Fact]
    public void Reading_skips_unknown_members_and_keeps_defaults_for_missing_or_null_ones()
    {
        // Holds one case of each kind: "later" is unknown, stageSavesData is null,
        // lastPlayedStageID is missing and keeps 1, and the whole number 3 is read into a float.
        Preferences.SetString(ProgressKey, """{"later":[1],"stageSavesData":null,"winCount":4,"totalPlayTime":3}""");

        Assert.Equal(
            """{"lastPlayedStageID":1,"stageSavesData":{},"gameModeProgressData":{},"winCount":4,"totalPlayTime":3.0}""",
            UserStageProgress.Instance.Data.ToJson());
    }

    [Theory]
    [InlineData("""{"SpinTimes":4,"Next""")]
    [InlineData("""{"SpinTimes":null}""")]
    [InlineData("""{"SpinTimes":4,"NextTimeFreeSpin":null}""")]
    [InlineData("""{"SpinTimes":4,"NextTimeFreeSpin":7}""")]
    [InlineData("null")]
    public void An_unreadable_record_is_set_aside_beside_earlier_ones_and_starts_afresh(string text)
    {
        // Takes the first name for records set aside, so the new one must go to "_2" and leave
        // this one untouched.
        Preferences.SetString("USER_SPIN_UNREADABLE", "earlier");
        Preferences.SetString("USER_SPIN", text);

        // The access triggers the reading. SpinTimes is 0 even where the text holds a sound 4,
        // since a record with one bad member is given up as a whole.
        Assert.Equal(0, UserSpin.Instance.Data.SpinTimes);
        Driver.Kill();
        Driver.Launch();

        Assert.True(Driver.HasLogged("\"USER_SPIN\" cannot be read"));
        Assert.Equal("earlier", Preferences.GetString("USER_SPIN_UNREADABLE"));
        Assert.Equal(text, Preferences.GetString("USER_SPIN_UNREADABLE_2"));
        // The fresh default is stored at once under the usual key, so the next launch reads a
        // sound record.
        Assert.Equal(new UserSpinData().ToJson(), Preferences.GetString("USER_SPIN"));
    }

    [Fact]
    public void A_win_unlocks_the_next_stage_of_its_own_mode_and_ends_the_count_of_defeats()
    {
        // The first defeat counts and the one after the win does not, so the count below stays at
        // 1.
        UserStageProgress.OnLoseStage(4, GameMode.Adventure);
        UserStageProgress.CompleteStage(4, GameMode.Adventure);
        UserStageProgress.OnLoseStage(4, GameMode.Adventure);

        Assert.Equal(1, UserStageProgress.GetStageSave(4, GameMode.Adventure).defeatCountBeforeWin);
        Assert.True(UserStageProgress.GetStageSave(5, GameMode.Adventure).isUnlocked);
        Assert.False(UserStageProgress.GetStageSave(6, GameMode.Adventure).isUnlocked);
        // Without makeSaveIfNull: false the call would create the missing save, and the check
        // could not tell whether the win had touched the other mode.
        Assert.Null(UserStageProgress.GetStageSave(5, GameMode.Basic, makeSaveIfNull: false));

        // Sets the flag directly, without CompleteStage. Stage 9 must still be unlocked, so the
        // answer depends on the stage before it and not only on a stored flag.
        UserStageProgress.GetStageSave(8, GameMode.Basic).isCompleted = true;
        Assert.True(UserStageProgress.GetStageSave(9, GameMode.Basic).isUnlocked);
    }

    /// <summary>
    /// Halloween opens at stage 30 but not at 10, and at 31 it stays shut without its preset. The
    /// voice preset opens the adventure mode even at stage 1.
    /// </summary>
    [Theory]
    [InlineData(10, "halloween", false, false)]
    [InlineData(30, "halloween", false, true)]
    [InlineData(31, null, true, false)]
    [InlineData(1, "voice", true, false)]
    public void Modes_open_once_their_stage_is_behind_the_player(int stage, string? preset, bool adventure, bool halloween)
    {
        new GameSetup { Stage = stage, Preset = preset }.Launch(Driver);

        Assert.Equal(adventure, UserStageProgress.HasUnlockedAdventureMode());
        Assert.Equal(halloween, UserStageProgress.HasUnlockedHalloweenMode());
    }

    [Fact]
    public void Spending_is_saved_and_announced_with_the_new_amount()
    {
        new GameSetup { Money = 30 }.Launch(Driver);
        var heard = new List<(int, int)>();
        UserInventory.callbackOnCurrencyAcquire += (itemId, amount) => heard.Add((itemId, amount));

        // Spends more than there is: 30 - 50 gives -20. The amount is not held at zero, and the
        // callback receives the new total, not the change.
        UserInventory.AddCurrency(CurrencyType.Money, -50);
        // Not saved, so the relaunch forgets the five hints and one is left. It must not reach the
        // currency callback either.
        UserInventory.AddItem(ItemsId.HintItemId, 5, saveData: false);
        Driver.Launch();

        Assert.Equal([(101, -20)], heard);
        Assert.Equal(-20, UserInventory.GetCurrencyOwned(CurrencyType.Money));
        Assert.Equal(1, UserInventory.GetItemOwnedAmount(ItemsId.HintItemId));
    }

    [Fact]
    public void The_gacha_returns_at_midnight_and_the_spin_after_a_day()
    {
        var cycle = UserFestival.Instance.Data.DailyGachaTime;
        (bool, bool) Available() => (cycle.IsAvailable(), UserSpin.IsEnoughTimeSpin());
        // Both are available at first, because no next time has been set yet.
        Assert.Equal((true, true), Available());

        cycle.SetNextCycleTime();
        UserSpin.SetNextTimeSpin();
        Assert.Equal((false, false), Available());

        // The clock starts at noon, so twelve hours reach midnight and bring the gacha back, while
        // the spin needs a full day.
        Driver.Clock.Now += TimeSpan.FromHours(12);
        Assert.Equal((true, false), Available());
        // The time is negative while the player still has to wait: -12 hours means twelve hours to
        // go.
        Assert.Equal(TimeSpan.FromHours(-12), UserSpin.GetTimeRemaining());

        Driver.Clock.Now += TimeSpan.FromHours(12);
        Assert.Equal((true, true), Available());
    }

    /// <summary>
    /// Reads the raw text from the preferences, past the loaded instances. It is lazy, so the
    /// reading happens when the result is compared.
    /// </summary>
    static IEnumerable<string> Stored() => s_keys.Select(key => Preferences.GetString(key));

    /// <summary>
    /// Changes all five records with values that are hard to store: fractions, a very large float,
    /// accented text and dates. The expected texts in the culture test mirror these values, so
    /// change both together.
    /// </summary>
    static void ChangeEveryRecord()
    {
        var stage = UserStageProgress.GetStageSave(7, GameMode.Voice);
        stage.timePlayedSecBeforeWin = 0.1f;
        stage.hintState = HintIngameState.ShowButton;
        stage.GetDeathLocations().Add(new Vector3Json(-1.5f, 2, 1e20f));
        // The stage's fields were set directly, so this call has to store them before the game is
        // killed.
        UserStageProgress.Instance.Save();
        UserInventory.AddItem(ItemsId.LifeItemId, -1);
        UserMiscSave.AddShowCount("Ưu đãi");
        UserSpin.SetNextTimeSpin();
        UserFestival.Instance.Data.DailyGachaTime.SetNextCycleTime();
        UserFestival.SaveGachaResult([new ItemStack("Cat", 1) { ItemType = SlotItemType.Skin }]);
    }
}

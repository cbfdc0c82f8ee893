/*
 * Drives the debug menu as a player would, through its opener, text fields and buttons, and checks
 * the effect on the session, the saves and the screen. Most tests begin with PlayDebugBuild, since
 * the menu exists only in a debug build, and then use Submit for a field or Command for a button.
 * Both go through OpenMenu first, so they work whether the last action left the menu open or
 * closed.
 */
using System.Globalization;
using Veloria.InAppPurchase;
using Veloria.ScenesManager;
using Veloria.Utils.DebuggerTool;
using Veloria.Utils.Example;

namespace FalseFloor.Tests;

public sealed class DebugMenuTests : SessionTest
{
    static bool IsOpen => Scenes.Find<DebugMenu>() is not null;

    static int Money => UserInventory.GetCurrencyOwned(CurrencyType.Money);

    static bool BannerShows => Scenes.FindAll<Button>().Any(button => button.Name == "BannerCard");

    [Fact]
    public void Without_the_debug_option_there_is_no_menu_and_no_cheat()
    {
        new GameSetup().Play(Driver);
        // The switch alone must not be enough: it is turned on here in a build without the debug
        // option, and both ways of opening the menu are tried.
        DebugManager.DebugModeActive = true;
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.PadSelect, Key.PadSelect })
            Driver.Tap(key);
        Manager.Add("LuckySpin");
        WaitForTop("LuckySpin");

        Assert.Empty(Scenes.FindAll<DebugMenu>(includeInactive: true));
        Assert.DoesNotContain("Force skin", Driver.Texts);
    }

    [Fact]
    public void Two_quick_taps_open_the_menu_which_keeps_the_keys_until_it_is_closed()
    {
        var session = PlayDebugBuild();
        Driver.Click("Opener");
        // The pause is too long for a double tap, so the second click counts as a new first one
        // and the third click completes the pair.
        Driver.Wait(1.1f);
        Driver.Click("Opener");
        Assert.False(IsOpen);
        Driver.Click("Opener");
        Assert.True(IsOpen);
        Assert.Equal(0, Time.Scale);

        // With the menu open this key must not reach the stage; the check for the same session
        // below would fail if it restarted the game.
        Driver.Tap(Key.R);
        Driver.Click("MoneyInput");
        Driver.Type("5");
        // The first Escape only leaves the field and drops the typed 5, so the menu stays open and
        // the money stays 0. The second one closes the menu.
        Driver.Tap(Key.Escape);
        Assert.True(IsOpen);
        Driver.Tap(Key.Escape);
        Driver.Wait(2);

        Assert.Equal((false, 1f, 0), (IsOpen, Time.Scale, Money));
        Assert.Same(session, Session);

        Driver.Tap(Key.PadSelect);
        Driver.Tap(Key.PadSelect);
        Assert.True(IsOpen);
    }

    [Fact]
    public void The_stage_field_reaches_every_mode()
    {
        UseCorridorFor("Stages/Stage 2", "StagesAdventure/Stage 12", "StagesHalloween/Stage 7", "StagesHalloween/Stage 15");
        PlayDebugBuild();
        (string, GameMode, int)[] jumps =
        [
            ("A12", GameMode.Adventure, 12), ("2-7", GameMode.Halloween, 7), ("15", GameMode.Halloween, 15),
            ("3-2", GameMode.Voice, 2), ("0-2", GameMode.Basic, 2),
        ];
        foreach (var (text, mode, stage) in jumps)
        {
            NextSession(() => Submit("StageInput", text));
            Assert.Equal((mode, stage, true), (Session.SessionData.Mode, Session.SessionData.StageId, Session.SessionData.DebugLoad));
        }
    }

    [Fact]
    public void Bad_input_gives_a_message_and_changes_nothing()
    {
        var session = PlayDebugBuild();
        (string, string)[] inputs =
        [
            ("StageInput", "Ax"), ("StageInput", "9-1"), ("StageInput", "-5"), ("MoneyInput", "1,5"), ("MoneyInput", "99999999999"),
            ("LifeInput", ""), ("ScaleInput", "NaN"), ("ScaleInput", "0"), ("ThemeInput", "999"), ("SkinInput", "../Nobody"),
            ("HatInput", "Nothing"), ("GiftInput", "Nobody"), ("ProgressInput", "3"),
        ];
        // Counted after the game has started, so that only writes caused by the inputs can change
        // it.
        int writes = Preferences.WriteCount;
        foreach (var (field, text) in inputs)
        {
            Submit(field, text);
            Assert.Equal(LogLevel.Warning, Driver.Logged[^1].Level);
            Assert.Contains(Driver.Logged[^1].Message, Driver.Texts);
            // Puts a harmless entry last in the log, so an input that gives no warning cannot pass
            // on the warning of the one before.
            Log.Info("Next input");
        }

        Assert.Equal(writes, Preferences.WriteCount);
        Assert.Same(session, Session);
    }

    [Fact]
    public void The_fields_change_the_saves()
    {
        PlayDebugBuild();
        Submit("MoneyInput", "-50");
        Submit("LifeInput", "-2");
        Submit("SkinInput", "Pirate");
        Submit("HatInput", "hat_fez");
        // The achievement has to be chosen first, as the progress field applies to it.
        Submit("AchievementInput", "Digging");
        Submit("ProgressInput", "7");
        Assert.Equal(50, Money);
        // The sign is dropped, as -50 gave 50 above, but 2147483648 does not fit an int, so the
        // money is expected to stop at int.MaxValue. A life count of -2 ends as 1 instead.
        Submit("MoneyInput", "-2147483648");

        Driver.Kill();
        Driver.Launch();
        Assert.Equal((int.MaxValue, 1), (Money, UserInventory.GetItemOwnedAmount(ItemsId.LifeItemId)));
        Assert.Equal(("Pirate", "hat_fez"), (UserCharacterSkin.GetCurrentSkin(), UserCharacterSkin.GetCurrentHat()));
        Assert.Equal(7, AchievementSaveManager.GetProgress("Digging").Value);
    }

    [Fact]
    public void A_scale_is_read_the_same_under_any_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes the decimal sign as a comma, so a culture-bound parse would not read "1.5"
        // as one and a half.
        CultureInfo.CurrentCulture = new("de-DE");
        try
        {
            PlayDebugBuild();
            Submit("ScaleInput", "1.5");
            Driver.Wait(1);
            Assert.Equal(1.5f, Scenes.Find<PounceControllerEx>()!.Transform.LocalScale.Y, tolerance: 0.01f);
        }
        finally
        {
            // Restored even when the test fails, since the culture would otherwise stay with the
            // thread and could reach later tests.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_forced_win_gives_the_chosen_regional_skin()
    {
        PlayDebugBuild();
        Submit("GiftInput", "Robot");
        Driver.Click("Win stage");

        WaitForTop("SkinUnlockNotificationRegional");
        Assert.True(UserCharacterSkin.HasSkin("Robot"));
    }

    [Fact]
    public void Cleared_data_is_not_written_back_before_the_game_closes()
    {
        PlayDebugBuild();
        Submit("MoneyInput", "500");
        Driver.Click("Clear data");
        // The inventory in memory may still hold the 500, so this save would bring it back if
        // writing were not blocked after the clearing.
        UserInventory.Instance.Save();
        Driver.WaitUntil(() => Application.QuitRequested, seconds: 1);

        Driver.Launch();
        Assert.Equal(0, Money);
    }

    [Fact]
    public void The_cheats_of_a_screen_follow_the_debug_switch()
    {
        PlayDebugBuild();
        Manager.Add("LuckySpin");
        WaitForTop("LuckySpin");
        // A debug build alone does not show the cheat. The screen stays open while the switch is
        // flipped, so it has to react without being loaded again.
        Assert.DoesNotContain("Force skin", Driver.Texts);

        OpenMenu();
        Driver.Click("Debug mode");
        Driver.Tap(Key.Escape);
        Assert.Contains("Force skin", Driver.Texts);
    }

    [Fact]
    public void The_console_shows_an_earlier_entry_with_its_stack_trace()
    {
        PlayDebugBuild();
        Log.Error("The floor lied");
        // Outlasts a toast of default length, so that the click on this text below finds the
        // console's entry and not a toast.
        Driver.Wait(ToastMessage.DefaultSeconds + 0.1f);
        OpenMenu();
        Driver.Click("Log console");
        Driver.Wait(0.5f);
        Driver.Click("The floor lied");
        // The trace must name this class, which shows that it was taken where the error was
        // logged.
        Assert.Contains(nameof(DebugMenuTests), Scenes.Find<ErrorDialog>()!.GetComponentsInChildren<Label>()
            .Single(label => label.Name == "Text").Text, StringComparison.Ordinal);

        // Each Escape closes just the topmost layer: first the dialog, then the console, with the
        // menu left open underneath.
        Driver.Tap(Key.Escape);
        Assert.Null(Scenes.Find<ErrorDialog>());
        Assert.NotNull(Scenes.Find<LogConsole>());
        Driver.Tap(Key.Escape);
        Assert.Null(Scenes.Find<LogConsole>());
        Assert.True(IsOpen);
    }

    [Fact]
    public void The_buttons_work_the_banner_the_offers_the_rewards_and_the_example()
    {
        PlayDebugBuild();
        Driver.WaitUntil(() => BannerShows);
        Command("Hide banner");
        Assert.False(BannerShows);
        Command("Show banner");
        Assert.True(BannerShows);
        Command("Drop banner");
        Assert.False(BannerShows);

        Command("+1000 money");
        Command("Coin reward");
        Driver.Wait(3);
        // 1000 from the first button and 10 from the coin reward, which gets three seconds to
        // finish.
        Assert.Equal(1010, Money);

        Command("Frame rate");
        Driver.Wait(0.5f);
        Assert.Contains(Driver.Texts, text => text.StartsWith("FPS: ", StringComparison.Ordinal));
        Command("Ad inspector");
        Assert.Contains(Driver.Texts, text => text.Contains("Consent: ", StringComparison.Ordinal));
        Driver.Tap(Key.Escape);

        Command("Show offer");
        WaitForTop(IAPPopupAndroidController.IAPPOPUPANDROID_SCENE_NAME);
        Command("Reset IAP");
        WaitForTop(PopupController.POPUP_SCENE_NAME);
        Assert.Equal(1, Preferences.GetInt(DebugConsumePurchase.ppConsumeAllProductsNextOpen));

        Command("Example");
        Driver.WaitForScene(DebugSwitchExampleController.DEBUGSWITCHEXAMPLE_SCENE_NAME);
    }

    GamePlatformerController PlayDebugBuild()
    {
        Driver.Options = Driver.Options with { Debug = true };
        return new GameSetup().Play(Driver);
    }

    void OpenMenu()
    {
        // One click is not enough, and how many are needed depends on how recent the last one was,
        // so it clicks until the menu is there. An open menu is left alone, as a further click is
        // not needed.
        while (!IsOpen)
            Driver.Click("Opener");
        Driver.Wait(0.2f);
    }

    void Command(string label)
    {
        OpenMenu();
        Driver.Click(label);
        Driver.Wait(0.2f);
    }

    void Submit(string field, string text)
    {
        OpenMenu();
        // Emptied first so that text from an earlier submit does not mix with the new one. Single
        // also fails the test if the field is missing or its name is used twice.
        Scenes.FindAll<TextField>().Single(input => input.Name == field).Text = "";
        Driver.Click(field);
        Driver.Type(text);
        Driver.Tap(Key.Enter);
    }
}

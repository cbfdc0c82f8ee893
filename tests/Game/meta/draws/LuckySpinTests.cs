/*
 * Plays the lucky spin: the reels, the free spin and its countdown, the spins paid for with an ad,
 * the prizes and the bonus stage. OpenSpinThatGives fixes the kind of prize through the reward
 * table, while the tests of the bonus stage keep the shipped table and fix the random seed
 * instead. Spin starts the reels and WaitForReset waits until the machine is at rest again, in
 * that order. The machine's own state, the saved spin data and the texts on screen are then
 * compared. Seeds, debug options and tables must be set before the launch.
 */
using System.Text.Json;
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

public sealed class LuckySpinTests : DrawTest
{
    // With the shipped table, this launch's first spin lands on the bonus stage.
    const int SeedThatWinsTheBonusStage = 6;

    static SlotMachineController Machine => SlotMachineController.Instance!;

    [Fact]
    public void A_spin_stops_every_reel_on_its_result_and_pays_once_whatever_is_pressed_meanwhile()
    {
        OpenSpinThatGives(SlotItemType.SecretGift);
        int lives = UserInventory.GetItemOwnedAmount(ItemsId.LifeItemId);

        Driver.Click("SPIN");
        // Six rounds of 0.6 seconds keep pressing while the reels turn. A second spin would pay
        // twice, and a working close button would leave the machine before its payout.
        for (int press = 0; press < 6; press++)
        {
            Driver.Click("SPIN");
            Driver.Click("Machine/CloseButton");
            Driver.Wait(0.6f);
        }

        Assert.All(Machine.GetComponentsInChildren<RowController>(), reel =>
        {
            // Single also checks that the reel carries exactly one cell of this kind. That cell
            // must rest within half a unit of the reel's own height.
            var won = reel.GetComponentsInChildren<SlotItemController>().Single(cell => cell.RewardData.Type == SlotItemType.SecretGift);
            Assert.Equal(reel.Transform.Position.Y, won.Transform.Position.Y, 0.5);
        });
        WaitForReset();
        Assert.Equal(lives + 1, UserInventory.GetItemOwnedAmount(ItemsId.LifeItemId));
        Assert.Contains($"x {lives + 1}", Driver.Texts);
        Assert.Equal((1, 3), (UserSpin.Instance.Data.SpinTimes, Driver.Sounds.Count(sound => sound == "reel_stop")));

        Driver.Click("Machine/CloseButton");
        WaitForTop<HomeController>();
    }

    [Fact]
    public void The_back_key_leaves_the_machine_open_but_points_at_its_close_button()
    {
        OpenSpinThatGives(SlotItemType.Nope);
        WaitForTop<LuckySpinController>();
        Driver.Tap(Key.Escape);
        Driver.Wait(0.5f);

        Assert.IsType<LuckySpinController>(Manager.TopController);
        // Escape moves the focus instead of closing, so leaving takes a second, deliberate key:
        // the Enter below.
        Assert.Equal("CloseButton", Focus.Current?.GameObject.Name);
        Assert.Contains("focus_move", Driver.Sounds);

        Driver.Tap(Key.Enter);
        WaitForTop<HomeController>();
    }

    [Fact]
    public void The_free_spin_returns_after_a_day_and_until_then_only_a_finished_ad_spins()
    {
        Driver.Clock.Now = Driver.Clock.Now.Date.AddHours(23);
        OpenSpinThatGives(SlotItemType.Nope);
        Spin();
        WaitForReset();
        var due = UserSpin.Instance.Data.NextTimeFreeSpin;

        // Counted back from the saved due time: 22 hours before it the countdown shows 21:59 and
        // some seconds, because opening the machine takes a moment.
        Driver.Clock.Now = due.AddHours(-22);
        Driver.StartUp();
        OpenSpin();
        Assert.Contains(Driver.Texts, text => text.StartsWith("21:59:", StringComparison.Ordinal));

        AskForAd();
        Driver.AbandonAd();
        // An ad left early must not start the reels.
        Assert.False(Machine.IsAnimating);

        Driver.Wait(5);
        AskForAd();
        Driver.WatchAd();
        Driver.WaitUntil(() => Machine.IsRolling);
        WaitForReset();
        // Still 1 after two spins, so the spin paid for with an ad is not counted here.
        Assert.Equal(1, UserSpin.Instance.Data.SpinTimes);

        // The due time passes during the wait with the machine open, so the button has to turn
        // free without being opened anew.
        Driver.Clock.Now = due.AddSeconds(-1);
        Driver.Wait(2);
        Assert.Contains("FREE", Driver.Texts);
        Spin();
    }

    [Fact]
    public void A_won_turn_is_free_at_once()
    {
        OpenSpinThatGives(SlotItemType.MoreTurn);
        Spin();
        WaitForReset();

        Assert.Contains("FREE", Driver.Texts);
        Spin();
    }

    [Theory]
    [InlineData(SlotItemType.Skin)]
    [InlineData(SlotItemType.Hat)]
    public void The_prize_on_the_reels_is_the_one_given_and_worn(SlotItemType kind)
    {
        OpenSpinThatGives(kind);
        Spin();
        // Read while the reels turn. Both rewards are chosen whatever the kind, which lets the
        // checks below show that the one not won was not given.
        var (skin, hat) = (Machine.SkinReward!, Machine.HatReward!);
        // The prize picture is looked for once the reels stand still but before the notice is
        // accepted, as the machine may change its cells when it resets.
        Driver.WaitUntil(() => !Machine.IsRolling);
        var picture = kind == SlotItemType.Skin ? skin.SpriteSkin : hat.HatSprite;
        Assert.Contains(Machine.GetComponentsInChildren<Image>(), image => image.Sprite == picture);

        AcceptNotice();
        WaitForReset();

        Assert.Equal(kind == SlotItemType.Skin, UserCharacterSkin.HasSkin(skin.Id));
        Assert.Equal(kind == SlotItemType.Hat, UserCharacterSkin.HasHat(hat));
        AssertWornFromNowOn(kind == SlotItemType.Skin ? $"skins/{skin.Id}/body" : $"hats/{hat.Id}");
    }

    [Fact]
    public void Only_debug_mode_can_force_a_skin()
    {
        Driver.Options = Driver.Options with { Debug = true };
        OpenSpinThatGives(SlotItemType.Nope);
        // The debug option alone is not enough: the button goes away when debug mode is switched
        // off in the running game.
        DebugManager.DebugModeActive = false;
        Assert.False(Driver.CanClick("Force skin"));

        DebugManager.DebugModeActive = true;
        Driver.ClickWhenReady("Force skin");
        Spin();

        // The table gives skins a ratio of 0, so this result can come from the forcing alone.
        Assert.Equal(SlotItemType.Skin, Machine.TargetItemType);
    }

    [Fact]
    public void The_bonus_stage_opens_without_moving_the_players_progress()
    {
        OpenSpinThatGives(SlotItemType.SpecialLevel);
        Spin();

        // The game was opened at the home screen and no stage has been played, so null stands for
        // "after no session" and the first one counts.
        Assert.True(Driver.WaitForSessionAfter(null).SessionData.IsLoadFromSpin);
        Assert.Equal(1, UserStageProgress.GetLastPlayedStage(GameMode.Basic));
    }

    /// <summary>The window draws every frame and a test draws none: the seed alone and the frame of the press choose the prize.</summary>
    [Fact]
    public void The_spin_gives_what_the_seed_gives_whether_or_not_the_frames_are_drawn()
    {
        Driver.Options = Driver.Options with { Seed = SeedThatWinsTheBonusStage };
        new GameSetup { Stage = 7, Launches = 5, Saves = () => UserCharacterSkin.GiveSkin(GiftSkin) }.Launch(Driver, GameInfo.FirstScene);
        using var picture = new RenderTexture(Screen.Size);
        // A named local function, so that the same handler can be removed again. It must be
        // detached before the texture it draws to is disposed at the end of the method.
        void Draw() => Graphics.Draw(picture);
        Driver.FrameEnded += Draw;
        try
        {
            Driver.FinishStartUp();
            OpenSpin();
            Spin();
        }
        finally
        {
            Driver.FrameEnded -= Draw;
        }
        // Had drawing a frame used up random numbers, the same seed would have led to another
        // prize.
        Assert.Equal(SlotItemType.SpecialLevel, Machine.TargetItemType);
    }

    [Fact]
    public void A_spin_that_lands_on_the_bonus_stage_plays_it_and_its_win_leaves_the_basic_progress_alone()
    {
        Driver.Options = Driver.Options with { Seed = SeedThatWinsTheBonusStage };
        // The same player as in the test above, reaching the spin by the same steps. A change in
        // either can move the frame of the press, and then the seed may no longer win the bonus
        // stage.
        new GameSetup { Stage = 7, Launches = 5, Saves = () => UserCharacterSkin.GiveSkin(GiftSkin) }.Launch(Driver, GameInfo.FirstScene);
        Driver.FinishStartUp();
        string progress = SavedProgress();
        // Remembers the length of the log, so that the check at the end looks at errors from the
        // spin onwards.
        int logged = Driver.Logged.Count;
        OpenSpin();
        Spin();
        Assert.Equal(SlotItemType.SpecialLevel, Machine.TargetItemType);

        var bonus = Driver.WaitForSessionAfter(null);
        var (first, last) = SlotMachineController.BonusStages(GameStageConfig.GetMaxStage(GameMode.Basic));
        Assert.True(bonus.SessionData.IsLoadFromSpin);
        Assert.InRange(bonus.SessionData.StageId, first, last);
        Driver.ClosePopups();
        Driver.PlayRoute();

        var next = Driver.WaitForSessionAfter(bonus);
        // After the bonus win the player is back at stage 7, in a session no longer marked as
        // coming from the spin.
        Assert.Equal((7, false), (next.SessionData.StageId, next.SessionData.IsLoadFromSpin));
        Assert.Equal(progress, SavedProgress());
        Assert.DoesNotContain(Driver.Logged.Skip(logged), entry => entry.Level >= LogLevel.Error);

        // Condenses the progress into one comparable string: the completed stages in sorted order,
        // then the last played stage and the number of wins. A bonus win recorded in any of these
        // would change it.
        static string SavedProgress() => JsonSerializer.Serialize(
            UserStageProgress.Instance.Data.stageSavesData.Where(save => save.Value.isCompleted).Select(save => save.Key).Order()
                .Append($"{UserStageProgress.Instance.Data.lastPlayedStageID} {UserStageProgress.Instance.Data.winCount}"));
    }

    /// <summary>
    /// With 245 stages the range is 150 to 199. With 160 its end is cut to the last stage, with 100
    /// it is the last fifty, 51 to 100, and with 20 it starts at 1 instead of below.
    /// </summary>
    [Theory]
    [InlineData(245, 150, 199)]
    [InlineData(160, 150, 160)]
    [InlineData(100, 51, 100)]
    [InlineData(20, 1, 20)]
    public void The_bonus_stage_is_one_of_the_late_stages_that_the_game_has(int maxStage, int first, int last) =>
        Assert.Equal((first, last), SlotMachineController.BonusStages(maxStage));

    [Fact]
    public void Reels_without_a_cell_of_the_drawn_kind_still_stop()
    {
        // The sole entry has no weight, so the draw ends in NopeNotToday, a kind this table has no
        // entry for. The reels must still come to rest instead of searching for it.
        UseTable("LuckySpin", "{type: Nope, ratio: 0}");
        OpenHome();
        OpenSpin();
        Spin();

        WaitForReset();
        Assert.Equal(SlotItemType.NopeNotToday, Machine.TargetItemType);
    }

    /// <summary>
    /// On the very first launch the offer comes on one visit only; on the second it comes on both.
    /// A spin already made, or a third launch, ends it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(1, 0, true, true)]
    [InlineData(1, 1, false, false)]
    [InlineData(2, 0, false, false)]
    public void Home_offers_the_spin_to_a_new_player_who_has_not_spun(int earlierLaunches, int spins, bool first, bool second)
    {
        new GameSetup { Launches = earlierLaunches, Saves = Save }.Play(Driver);

        // The calls have side effects and run from left to right, so the first value belongs to
        // the first visit.
        Assert.Equal((first, second), (IsOfferedOnAVisit(), IsOfferedOnAVisit()));

        void Save()
        {
            UserCharacterSkin.GiveSkin(GiftSkin);
            UserSpin.Instance.Data.SpinTimes = spins;
            UserSpin.Instance.Save();
        }

        bool IsOfferedOnAVisit()
        {
            Manager.Load(HomeController.HOME_SCENE_NAME);
            Driver.Wait(2);
            return Manager.TopController is LuckySpinController;
        }
    }

    void OpenSpinThatGives(SlotItemType kind)
    {
        // Lists every kind so that the reels have their cells, but gives weight to one: for Hat,
        // its entry has ratio 1 and the others 0.
        UseTable("LuckySpin", [.. Enum.GetValues<SlotItemType>().Select(type => $"{{type: {type}, ratio: {(type == kind ? 1 : 0)}}}")]);
        OpenHome();
        OpenSpin();
    }

    void OpenSpin()
    {
        Driver.ClickWhenReady("Spin");
        WaitForTop<LuckySpinController>();
    }

    /// <summary>
    /// Checks that the reels have started, because WaitForReset would otherwise return at once on a
    /// machine still at rest.
    /// </summary>
    void Spin()
    {
        Driver.ClickWhenReady("SPIN");
        Assert.True(Machine.IsRolling);
    }

    /// <summary>
    /// For use when the free spin is spent: SPIN then asks first, and YES starts the ad. The caller
    /// has to finish or abandon that ad.
    /// </summary>
    void AskForAd()
    {
        Driver.ClickWhenReady("SPIN");
        Driver.ClickWhenReady("YES");
    }

    /// <summary>
    /// IsAnimating lasts longer than IsRolling: the reels stop first, then the prize is handed
    /// over. A prize with a notice needs AcceptNotice before this wait.
    /// </summary>
    void WaitForReset() => Driver.WaitUntil(() => !Machine.IsAnimating);
}

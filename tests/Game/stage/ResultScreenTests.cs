/*
 * Checks what the lose, win and milestone screens do with the player's money, progress and next
 * stage. Start launches the game and returns its running session, and Open then loads a result
 * scene with data the test made up, so no stage has to be played first. A test that expects
 * another stage keeps the session from Start and passes it to WaitForSessionAfter, which needs it
 * to tell the new session from the old. Start has to come before Open, and before anything that
 * uses Manager.
 */
using Veloria.ScenesManager;
using static KestrineGames.Platformer.GamePlatformerController;

namespace FalseFloor.Tests;

public sealed class ResultScreenTests : GameTest
{
    static int Money => UserInventory.GetCurrencyOwned(CurrencyType.Money);

    [Fact]
    public void However_often_retry_is_pressed_it_runs_once()
    {
        int retries = 0;
        Start(new());
        // ShowSkip is left unset here, which is why no skip button is expected.
        var screen = Open<RetryController>("Retry", new RetryController.Context { SessionData = new(1), OnRetry = () => retries++ });
        Assert.DoesNotContain("Skip level", Driver.Buttons);

        Driver.Tap(Key.Escape);
        Assert.Equal(0, retries);
        // Escape must not retry, while Space held for ten frames must count as one press. The
        // click and the direct skip call after it arrive when the screen has already made its
        // choice, so neither may have an effect.
        Driver.Tap(Key.Space, frames: 10);
        Assert.Equal(1, retries);
        Driver.Click("Try again");
        screen.OnSkipButton();

        Assert.Equal(1, retries);
        Assert.Empty(GameSetup.Events("Lose_Skip_Tap"));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void Skipping_a_lost_stage_takes_a_whole_ad_and_books_it_unless_it_was_a_bonus(bool isBonus, int nextStage)
    {
        // The player starts on stage 1 and the lost session is stage 2. An ordinary skip moves on
        // to 3, but a skipped bonus stage returns the player to 1 and leaves the stored position
        // there.
        var left = Start(new());
        var lost = new GameSessionData(2) { IsLoadFromSpin = isBonus };
        Open<RetryController>("Retry", new RetryController.Context { SessionData = lost, ShowSkip = true });

        Driver.Click("Skip level");
        // An ad that is broken off must leave the screen open and the button usable again, so the
        // same button is pressed a second time.
        Driver.AbandonAd();
        Assert.Equal("Retry", Scenes.Active.Name);
        Driver.ClickWhenReady("Skip level");
        Driver.WatchAd();

        Assert.Equal(nextStage, Driver.WaitForSessionAfter(left).SessionData.StageId);
        Assert.Equal(nextStage, UserStageProgress.GetLastPlayedStage(GameMode.Basic));
    }

    [Fact]
    public void A_win_pays_at_once_and_the_next_stage_waits_for_the_coins_to_land()
    {
        var left = Start(new() { Stage = 2, Money = 40 });
        Open<WinController>("Win3", new GameSessionData(1));
        var counter = CurrencyDisplayAnywhere.GetDisplayInstance(CurrencyType.Money)!;
        // The 40 from the setup plus 100 for the win. This is checked before the coins have
        // landed, so the payment cannot depend on the animation.
        Assert.Equal(140, Money);
        Assert.True(AdsUltsMono.FreezeTrialTime);

        // Both presses come while coins may still be in flight. They must neither leave the screen
        // early nor pay anything more, so the balance is still 140 at the end.
        Driver.Tap(Key.Space);
        Driver.Click("Prize");
        Driver.WaitUntil(() => !counter.HasGemFlying);
        Assert.Equal("Win3", Scenes.Active.Name);

        Assert.Equal(2, Driver.WaitForSessionAfter(left).SessionData.StageId);
        Assert.Equal(140, Money);
        Assert.False(AdsUltsMono.FreezeTrialTime);
    }

    [Theory]
    [InlineData("Win", false)]
    [InlineData("Win3", true)]
    public void The_prize_is_what_the_button_showed_and_is_paid_only_for_a_whole_ad(string scene, bool promptsToSpend)
    {
        var left = Start(new() { Stage = 2, Remote = { ["show_ad_stage_played"] = 0, ["time_between_inter_sec"] = 0 } });
        Open<WinController>(scene, new GameSessionData(1));
        Driver.ClickWhenReady("Get 500");
        Driver.AbandonAd();
        // Only the plain 100 for the win is there, since the broken-off ad earns nothing.
        Assert.Equal(100, Money);

        Driver.ClickWhenReady("Get 300");
        // The amount is read from the wheel after the click, because the slot at that moment
        // decides the prize. A slot worth 3 gives 100 * 3 = 300, and the balance must then be 300
        // and not 400, so the prize includes the 100 already paid.
        int shown = (int)(100 * Scenes.FindAll<LuckyPrizeWheelBase>().Single().CurrentSlot.RewardValue);
        Driver.WatchAd();
        Assert.Contains($"Get {shown}", Driver.Texts);
        Assert.Equal(shown, Money);
        // This prompt stands between the win and the next stage, so it has to be dismissed first.
        if (promptsToSpend)
            Driver.ClickWhenReady("Not now");

        // An interstitial would wait to be closed, and so never let the stage begin.
        Assert.Equal(2, Driver.WaitForSessionAfter(left).SessionData.StageId);
    }

    [Fact]
    public void While_the_challenge_tutorial_is_pending_a_win_leads_home()
    {
        Start(new() { Stage = 3, Remote = { ["adventure_introduce"] = 2, ["adventure_show_after_stage"] = 1 } });
        Open<WinController>("Win", new GameSessionData(2));

        // Without the pending tutorial this button would lead to stage 3.
        Driver.Click("Next level");

        Driver.WaitForScene(HomeController.HOME_SCENE_NAME);
    }

    [Fact]
    public void The_milestone_popup_stores_its_progress_and_the_back_key_goes_on_to_the_next_stage()
    {
        var left = Start(new() { Preset = "milestones", Stage = 2 });
        Driver.PlayRoute();
        // The stage is really played here. The other milestone test uses stage 10 as the one that
        // reaches the skin, and stage 2 of 10 gives the 20%.
        Driver.WaitUntil(() => Driver.Texts.Contains("20%"));
        Assert.Equal(20, UserMilestoneProgress.GetMilestoneProgress("Scarab"));
        Assert.DoesNotContain("Get skin", Driver.Buttons);

        Driver.Tap(Key.Escape);

        Assert.Equal(3, Driver.WaitForSessionAfter(left).SessionData.StageId);
        Assert.Equal(0, Money);
    }

    [Fact]
    public void A_reached_milestone_gives_and_puts_on_its_skin_for_an_ad()
    {
        var left = Start(new() { Preset = "milestones" });
        // Add lays the popup over the running session, where Open would load a scene in its place.
        Manager.Add("WinMilestone", new GameSessionData(10));
        Driver.WaitUntil(() => Driver.CanClick("Get skin"));

        Driver.Tap(Key.Enter);
        Driver.WatchAd();

        Driver.WaitForSessionAfter(left);
        Assert.True(UserCharacterSkin.HasSkin("Scarab"));
        Assert.Equal("Scarab", UserCharacterSkin.GetCurrentSkin());
        Assert.Single(GameSetup.Events("Skin_Scarab_Reward_Unlock"));
    }

    GamePlatformerController Start(GameSetup setup)
    {
        setup.Launch(Driver, "Main");
        Driver.FinishStartUp();
        Driver.ClosePopups();
        return Instance!;
    }

    /// <summary>
    /// T must be the type of the scene's main controller, or the cast throws. The short wait lets
    /// the screen run a little before a test sends it input.
    /// </summary>
    T Open<T>(string scene, object data) where T : Controller
    {
        Manager.Load(scene, data);
        Driver.WaitForScene(scene);
        Driver.Wait(0.2f);
        return (T)Manager.MainController!;
    }
}

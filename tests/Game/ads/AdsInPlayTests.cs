/*
 * Plays the first stages as a new player would and watches where ads appear, what they pay and
 * what they block. The constructor swaps stages 1 to 7 for a simple corridor, launches from the
 * first scene and finishes start-up, so each test begins on a playable stage. Tests then win or
 * lose through the SessionTest helpers, press buttons by name and compare Money or logged events
 * before and after.
 */
namespace FalseFloor.Tests;

/// <summary>Ads as a new player meets them, through the real screens.</summary>
public class AdsInPlayTests : SessionTest
{
    public AdsInPlayTests()
    {
        // The corridor has to be in place before Launch. The remote values keep the rating and
        // purchase popups away from the few stages played here.
        UseCorridorFor([.. Enumerable.Range(1, 7).Select(stage => $"Stages/Stage {stage}")]);
        new GameSetup { Remote = { ["show_rate_after_stage"] = 99, ["is_using_iap_popups"] = false } }.Launch(Driver, GameInfo.FirstScene);
        Driver.FinishStartUp();
        Driver.Wait(1);
    }

    /// <summary>
    /// Read afresh on each use, so a test must store the value before the step it measures.
    /// </summary>
    static int Money => UserInventory.GetCurrencyOwned(CurrencyType.Money);
    static int Interstitials => GameSetup.Events("paid_ad_interstitial").Count;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void The_banner_covers_no_control(int width, int height)
    {
        Screen.Resize(new(width, height));
        Driver.Wait(0.2f);
        var banner = Driver.Pressable.Single(widget => widget.Name == "BannerCard");
        var covered = banner.RectTransform.WorldRect;

        // The banner is itself pressable and overlaps itself, so it is left out. The single paid
        // event shows that the resize did not bring a second payment.
        Assert.DoesNotContain(Driver.Pressable, other => other != banner && other.RectTransform.WorldRect.Overlaps(covered));
        Assert.Single(GameSetup.Events("paid_ad_banner"));
    }

    [Fact]
    public void A_click_on_the_banner_opens_the_advertisers_page_and_reports_its_close()
    {
        int closed = 0;
        KestrineAdsManagerCallbacks.Banner.OnBannerClosedEvent += _ => closed++;
        Driver.Click("BannerCard");
        Driver.Wait(0.5f);

        Assert.Contains(GameSetup.Events("ad_show"), parameters => parameters.Contains("banner"));
        Assert.Equal(0, closed);
        // Escape must close the page alone; the last assertion checks that the key did not also
        // make the stage under it leave the screen.
        Driver.Tap(Key.Escape);
        Driver.Wait(0.2f);
        Assert.Equal(1, closed);
        Assert.Equal(GamePlatformerController.GAMEPLATFORMER_SCENE_NAME, Veloria.ScenesManager.Manager.TopController?.SceneName());
    }

    [Fact]
    public void The_banner_speaks_the_language_of_the_screens_after_a_change()
    {
        Veloria.LocalizationTool.LocalizationController.SetLanguage("German");
        Veloria.ScenesManager.Manager.Load(SettingController.SETTING_SCENE_NAME);
        Driver.WaitForScene(SettingController.SETTING_SCENE_NAME);
        Driver.Wait(0.2f);

        var banner = Scenes.Find<TestBanner>()!;
        Assert.Contains("Testwerbung", banner.GetComponentsInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void The_fourth_win_brings_an_interstitial_that_pays_and_the_fifth_comes_too_soon_for_another()
    {
        NoAdTrialController.SetIntroducedNoAdUnlockProgress();
        for (int win = 1; win < 4; win++)
            NextSession(WinAndGoOn);
        Assert.Equal(0, Interstitials);

        int before = 0;
        NextSession(() =>
        {
            WinAndGoOn();
            Driver.WaitUntil(() => AdNetworkService.Showing is not null);
            // Read after the win and while the ad is up, so that the money for the win itself is
            // not counted in the 10 paid for the ad.
            before = Money;
            Driver.WatchAd();
            Driver.Wait(0.3f);
            // The ad is over, but the game is still held; time runs again only later, which the
            // wait below allows for.
            Assert.Equal(0, Time.Scale);
        });
        Driver.WaitUntil(() => Time.Scale == 1);
        Assert.Equal(before + 10, Money);

        NextSession(WinAndGoOn);
        Assert.Equal(1, Interstitials);
        Assert.Contains(AttributionService.Records.Read("ad_revenue"), record => record.ToJsonString().Contains("Interstitial"));
    }

    [Fact]
    public void A_prize_is_paid_for_a_finished_ad_and_not_for_an_abandoned_one()
    {
        // The first win only leads on to the next stage, whose win screen is the one tested for
        // the prize.
        Win();
        Driver.ClickWhenReady("Next");
        Driver.WaitForSessionAfter(Session);
        Driver.ClosePopups();
        WinAndWaitFor("Prize");
        // Read once the win screen is up, so the win's own money is already in it. The abandoned
        // ad must leave both the sum and the button as they were, since the same prize is then
        // claimed again.
        int before = Money;
        Driver.Click("Prize");
        Driver.AbandonAd();
        Driver.Wait(1);
        Assert.Equal(before, Money);

        Driver.Click("Prize");
        Driver.WatchAd();
        Driver.Wait(4);
        Assert.InRange(Money - before, 200, 500);
        Assert.Single(GameSetup.Events("ad_reward_completion"));
    }

    [Fact]
    public void Four_defeats_offer_a_skip_for_an_ad()
    {
        for (int defeat = 1; defeat <= 4; defeat++)
            DieAndRetry();

        // The action has to run inside NextSession because the watched ad opens a new stage: after
        // four defeats on stage 1, the last played one is 2.
        NextSession(() =>
        {
            Driver.Click("Skip");
            Driver.WatchAd();
        });
        Assert.Equal(2, LastPlayed);
    }

    [Fact]
    public void An_ad_takes_the_keys_of_the_stage_under_it()
    {
        var session = Session;
        AdsUtils.ShowRewardAd(PlacementIDs.ShowHint_Reward, null);
        Driver.WaitUntil(() => AdNetworkService.Showing is not null);
        // R restarts a stage in play. Pressed while the ad is up it must do nothing, so the
        // session has to be the very same object afterwards.
        Driver.Tap(Key.R);
        Driver.WatchAd();
        Driver.Wait(1);

        Assert.Same(session, Session);
    }

    void WinAndGoOn()
    {
        Driver.ClosePopups();
        WinAndWaitFor("Next");
        Driver.Click("Next");
    }

    /// <summary>Wins, and dismisses the popups that come before the win screen.</summary>
    void WinAndWaitFor(string button)
    {
        Win();
        // Tries for up to 20 s, two at a time. The button is checked again before Escape, because
        // a popup may have given way to the win screen during the wait and the key would then
        // reach that screen.
        for (int tries = 0; tries < 10 && !Driver.CanClick(button); tries++)
        {
            Driver.Wait(2);
            if (!Driver.CanClick(button))
                Driver.Tap(Key.Escape);
        }
    }
}

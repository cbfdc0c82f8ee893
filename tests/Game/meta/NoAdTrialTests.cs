/*
 * Plays through both ways of earning an ad-free minute: collecting five parts by first wins, and
 * watching an ad from the offer after a win. The tests move from stage to stage with real wins and
 * popups, then check whether ads may be shown before, during and after the trial.
 */
namespace FalseFloor.Tests;

/// <summary>The two ways to a minute without ads.</summary>
public sealed class NoAdTrialTests : SessionTest
{
    static KestrineAdsManager Ads => KestrineAdsManager.Instance;

    [Fact]
    public void Five_first_wins_from_stage_five_start_a_trial_and_ads_return_after_it()
    {
        // Range(4, 8) gives the stages 4 to 11, eight in all.
        UseCorridorFor([.. Enumerable.Range(4, 8).Select(stage => $"Stages/Stage {stage}")]);
        new GameSetup { Stage = 4, Remote = { ["iap_popup_option"] = 2 } }.Play(Driver);
        WinAndEnter(5);
        WaitForTop("NoAdTrialProgress");
        Driver.Click("OK");
        WaitForTop("GamePlatformer");

        List<int> parts = [NoAdTrialController.GetNoAdPartCount()];
        // Each round wins the current stage and then enters the given one. The first wins stage 5
        // and enters it again, so the second wins it once more and adds nothing, which is why 1
        // stands twice in the list.
        foreach (int next in new[] { 5, 6, 7, 8, 9, 10 })
        {
            WinAndEnter(next);
            parts.Add(NoAdTrialController.GetNoAdPartCount());
        }
        Assert.Equal([0, 1, 1, 2, 3, 4, 5], parts);

        WaitForTop("NoAdTrialUnlock");
        // Five parts alone do not stop the ads; the minute begins with the button.
        Assert.True(Ads.CanShowAds());
        Driver.Click("Go");
        Driver.WaitUntil(() => Driver.Texts.Contains("1:00"));
        Driver.Wait(55);
        Assert.Contains("0:05", Driver.Texts);
        Assert.False(Ads.CanShowAds() || Ads.IsBannerOn());

        // 61 seconds in all, just past the end, when the timer must be gone and the parts back at
        // 0.
        Driver.Wait(6);
        Assert.DoesNotContain("0:00", Driver.Texts);
        Assert.Equal(0, NoAdTrialController.GetNoAdPartCount());
        Driver.EnterStage();
        Driver.WaitUntil(Ads.IsBannerOn);
    }

    [Fact]
    public void The_offer_after_a_win_stays_open_until_its_ad_is_watched_to_the_end()
    {
        UseCorridorFor("Stages/Stage 3");
        new GameSetup { Stage = 3, Remote = { ["no_ad_ticket_enabled"] = true } }.Play(Driver);
        Win();
        Driver.ClickWhenReady("Watch");
        Driver.AbandonAd();
        // An ad left early gives nothing, and the offer must still be there for the second try.
        Assert.False(AdsUltsMono.IsInNoAdTrial());

        Driver.ClickWhenReady("Watch");
        Driver.WatchAd();
        Driver.WaitUntil(() => GamePlatformerController.Instance is null);
        Assert.True(AdsUltsMono.IsInNoAdTrial() && !Ads.CanShowAds());
    }

    void WinAndEnter(int stage)
    {
        Win();
        Driver.Wait(0.5f);
        // Popups that a win brings up are closed first, so that they do not stand in the way of
        // entering the next stage.
        Driver.ClosePopups();
        Driver.Wait(2);
        Driver.EnterStage(new(stage));
    }
}

/*
 * Drives the ad manager through its request calls against a simulated network, and checks how
 * often each callback ran, whether Time.Scale came back to 1 and which analytics events were
 * logged. Most tests call Start, set the static switches of AdNetworkService for failure, delay or
 * expiry, request ads and then move the clock through Driver. Tests of the state before start-up,
 * or of consent, launch the game themselves, because Start would also start the ads. AskForReward
 * collects its answers in _answers in the order they arrive, which need not be the order of the
 * requests.
 */
using KestrineGames.KestrineAdsManager.Settings;

namespace FalseFloor.Tests;

/// <summary>The ad library against a network that fails, dawdles and reports late.</summary>
public class AdLibraryTests : GameTest
{
    static readonly ServiceException s_noFill = new(3, "No fill");

    /// <summary>
    /// Mostly holds one entry per answered rewarded request, true when the reward was earned. Some
    /// tests also let an interstitial or the consent form write here, so that one list shows the
    /// order or number of mixed answers. xUnit builds a new instance for each test case, so the
    /// list starts empty.
    /// </summary>
    readonly List<bool> _answers = [];

    static KestrineAdsManager Ads => KestrineAdsManager.Instance;

    /// <summary>
    /// Sends 120 random requests, each with its own counter, and expects every counter to end at
    /// exactly 1: a lost callback leaves 0 and a repeated one gives 2. The seed fixes the dice, so
    /// a failing sequence can be run again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_request_is_answered_once_and_time_runs_again(int seed)
    {
        Start(new() { Remote = { ["time_between_inter_sec"] = 1 } });
        var dice = new Random(seed);
        List<int> counts = [];
        for (int request = 0; request < 120; request++)
        {
            // A for loop has one variable for all its turns, so a late callback that captured
            // request itself would read an advanced value, in the end 120, one past the last
            // index. The counter is added before the request because the answer may come during
            // the call.
            int index = request;
            counts.Add(0);
            Misbehave(dice);
            Action[] requests =
            [
                () => AdsUtils.ShowRewardAd(PlacementIDs.ShowHint_Reward, _ => counts[index]++),
                () => AdsUtils.ShowInterstitialAd(PlacementIDs.GameWin_Inter, () => counts[index]++),
                () => Ads.ShowOpenAd(PlacementIDs.Resume_AppOpen, () => counts[index]++),
            ];
            requests[dice.Next(requests.Length)]();
            // The random steps before and after the expiry let it strike at different moments of a
            // request, and let a new request arrive while an earlier one is still open.
            Driver.Step(dice.Next(30));
            if (dice.Next(6) == 0)
                AdNetworkService.ExpireLoadedAds();
            Driver.Step(dice.Next(400));
        }

        // Misbehave delays a load by 9 s at most and a show by 4 s, so 20 s is enough for both and
        // a three-second rewarded ad after them.
        Driver.Wait(20);
        Assert.All(counts, count => Assert.Equal(1, count));
        Assert.Equal(1, Time.Scale);
        Assert.True(Focus.WorldHasKeys);
        // These two events prove that the dice produced at least one completed reward and one
        // failed show; without them the run could pass with neither path taken.
        Assert.NotEmpty(GameSetup.Events("ad_reward_completion"));
        Assert.NotEmpty(GameSetup.Events("ad_error_show"));
    }

    /// <summary>
    /// Three requests but two watched ads: the refusal of the second request arrives while the
    /// first still waits for its ad, so false leads the list although it answers the later call.
    /// </summary>
    [Fact]
    public void Rewarded_ads_keep_loading_after_one_expired_and_a_second_request_is_refused()
    {
        Start();
        AdNetworkService.ExpireLoadedAds();
        AskForReward();
        AskForReward();
        Driver.WatchAd();
        AskForReward();
        Driver.WatchAd();

        Assert.Equal([false, true, true], _answers);
    }

    /// <summary>
    /// A reward 0.3 s late falls inside the half second and counts; one 1.3 s late does not. The
    /// second ad is abandoned, so its answer must be false, and a true there would mean that the
    /// first ad's reward had leaked into it.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1.3f, false)]
    public void A_late_reward_counts_for_half_a_second_and_never_for_the_next_ad(float lateness, bool earned)
    {
        Start();
        AdNetworkService.LateRewardSeconds = lateness;
        AskForReward();
        Driver.WatchAd();
        AskForReward();
        Driver.AbandonAd();

        Assert.Equal([earned, false], _answers);
    }

    /// <summary>
    /// The first interstitial closes at 2.4 s, so its 3 s fallback falls due while the next ad plays or, slowly loaded, is on its
    /// way.
    /// </summary>
    [Theory]
    [InlineData(FullScreenAdKind.Rewarded, 0)]
    [InlineData(FullScreenAdKind.Interstitial, 2)]
    public void The_close_fallback_of_an_interstitial_leaves_the_next_ad_alone(FullScreenAdKind next, float loadSeconds)
    {
        Start(new() { Remote = { ["time_between_inter_sec"] = 0 } });
        int closed = 0;
        AdsUtils.ShowInterstitialAd(PlacementIDs.GameWin_Inter, () =>
        {
            // Only the first close may request the next ad. A second run of this callback would
            // raise closed to 2 and fail the count below, as would an early close of the next
            // interstitial.
            if (closed++ > 0)
                return;
            AdNetworkService.Load.DelaySeconds = loadSeconds;
            if (next == FullScreenAdKind.Rewarded)
                AskForReward();
            else
                AdsUtils.ShowInterstitialAd(PlacementIDs.GameWin_Inter, () => closed++);
        });
        // Long enough for the fallback to fall due. Time.Scale must still be 0 afterwards, since
        // the next ad, playing or loading, holds the game.
        Driver.Wait(3.8f);

        Assert.Equal(1, closed);
        Assert.Equal(0, Time.Scale);
        Driver.WaitUntil(() => AdNetworkService.Showing is not null);
        Assert.Equal(next, AdNetworkService.Showing?.Kind);
    }

    [Fact]
    public void An_interstitial_that_expires_just_before_its_show_fails_and_leaves_the_next_one_free()
    {
        Start(new() { Remote = { ["time_between_inter_sec"] = 0 } });
        int closed = 0;
        AdsUtils.ShowInterstitialAd(PlacementIDs.GameWin_Inter, () => closed++);
        // Two steps leave the request accepted but its ad not yet shown, and the expiry has to
        // fall in that gap. The single ad_error_show event below confirms that the show was tried
        // and failed.
        Driver.Step(2);
        AdNetworkService.ExpireLoadedAds();
        Driver.Wait(1);

        Assert.Equal(1, closed);
        Assert.Equal(1, Time.Scale);
        Assert.Single(GameSetup.Events("ad_error_show"));
        // The failed show earned nothing, so the one paid event must come from this second
        // request; if the first had left the manager busy, there would be none.
        AdsUtils.ShowInterstitialAd(PlacementIDs.GameWin_Inter, () => closed++);
        Driver.WatchAd();
        Assert.Single(GameSetup.Events("paid_ad_interstitial"));
    }

    /// <summary>An interstitial loads again for the request that finds it expired; an app-open ad, for the request after it.</summary>
    [Theory]
    [InlineData(FullScreenAdKind.Interstitial)]
    [InlineData(FullScreenAdKind.AppOpen)]
    public void An_ad_that_expired_while_loaded_is_replaced(FullScreenAdKind kind)
    {
        Start(new() { Remote = { ["time_between_inter_sec"] = 0 } });
        // Gives the ads requested at start-up time to load, so that the expiry has loaded ads to
        // act on.
        Driver.Wait(5);
        AdNetworkService.ExpireLoadedAds();
        int closed = 0;
        Request();
        if (kind == FullScreenAdKind.AppOpen)
        {
            // The app-open request that finds its ad expired is answered at once without one. The
            // two seconds that follow let the replacement load for the second request.
            Assert.Equal(1, closed);
            Driver.Wait(2);
            Request();
        }

        Driver.WaitUntil(() => AdNetworkService.Showing is not null, seconds: 3, what: "a fresh ad");
        Assert.Equal(kind, AdNetworkService.Showing!.Kind);

        void Request()
        {
            if (kind == FullScreenAdKind.Interstitial)
                AdsUtils.ShowInterstitialAd(PlacementIDs.GameWin_Inter, () => closed++);
            else
                Ads.ShowOpenAd(PlacementIDs.Resume_AppOpen, () => closed++);
        }
    }

    [Fact]
    public void A_watched_slot_reloads_while_another_is_still_failing()
    {
        string template = File.ReadAllText(Path.Combine(ContentFolder.Shipped.Root, $"templates/{KestrineAdsManager.TemplatePath}.yaml"));
        // Adds a setting of two cached rewarded ads in front of bannerSetting. Replace returns the
        // text unchanged when it finds no match, so the searched text, with its two leading
        // spaces, must stay in step with the shipped template.
        LaunchWithContent(($"templates/{KestrineAdsManager.TemplatePath}.yaml",
            template.Replace("  bannerSetting:", "  rewardedSetting: {rewardedCacheAds: 2}\n  bannerSetting:")));
        Start();
        // Every load fails from here until the second ad has been watched, so the first two ads
        // must come from what was loaded during Start. Ads 3 and 4 then need loads that succeed
        // after the failure is lifted.
        AdNetworkService.Load.Failure = s_noFill;
        for (int ad = 1; ad <= 4; ad++)
        {
            AskForReward();
            Driver.WatchAd();
            if (ad == 2)
            {
                AdNetworkService.Load.Failure = null;
                Driver.Wait(10);
            }
        }

        Assert.Equal([true, true, true, true], _answers);
    }

    /// <summary>
    /// Launches the game without StartAds, so the manager has not been initialised. The banner and
    /// immersive calls have no assertion of their own: they only have to return without throwing.
    /// </summary>
    [Fact]
    public void Before_start_up_every_request_is_answered_at_once_and_every_question_with_no()
    {
        new GameSetup().Launch(Driver);
        int closed = 0;
        AdsUtils.ShowInterstitialAd(PlacementIDs.GameWin_Inter, () => closed++);
        Ads.ShowOpenAd(PlacementIDs.Resume_AppOpen, () => closed++);
        AskForReward();
        Ads.HideBanner();
        Ads.ToggleAutoRefreshBanner(true);
        Ads.ManualRefreshBanner();
        Ads.DestroyImmersive("601");
        // The rewarded request and the consent form both hold _answers.Add, yet one entry is
        // expected, so just one of the two calls back.
        Ads.ShowConsentForm(_answers.Add);

        Assert.Equal(2, closed);
        Assert.Equal([false], _answers);
        Assert.False(Ads.IsBannerOn() || Ads.IsShowingRewarded() || Ads.IsShowingInterstitial() || Ads.IsShowingOpenAd());
        Assert.False(Ads.CanShowRewardedAd(PlacementIDs.ShowHint_Reward) || Ads.CanShowInterstitialAd(PlacementIDs.GameWin_Inter));
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Restoring_the_window_shows_an_ad_unless_that_return_was_excused()
    {
        Start();
        Driver.Wait(5);
        // Excuses one return: the first pause and resume shows no ad and the second does.
        // IsShowingOpenAd is read without a step in between, so the ad has to count as showing as
        // soon as the resume call is over.
        Ads.BlockResumeAdForNextResumes(1);
        foreach (bool expected in new[] { false, true })
        {
            Application.SetPaused(true);
            Application.SetPaused(false);
            Assert.Equal(expected, Ads.IsShowingOpenAd());
        }

        Driver.WatchAd();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Removing_ads_leaves_only_the_rewarded_ones_until_the_trial_ends()
    {
        Start();
        Ads.SetRemoveAd(true);
        AdsUltsMono.NoAdTrialDuration = 2;
        // Adds false when it is answered, which marks its place in the list: it must come before
        // the true of the rewarded ad, although no time is stepped between the two requests.
        AdsUtils.ShowInterstitialAd(PlacementIDs.GameWin_Inter, () => _answers.Add(false));
        AskForReward();
        Driver.WatchAd();

        Assert.Equal([false, true], _answers);
        Assert.False(Ads.CanShowAds());
        Driver.Wait(2.1f);
        Assert.True(Ads.CanShowAds());
    }

    /// <summary>
    /// With the 3 s waits counted in, the requests fall about 30, 44 and 107 s after Start. The
    /// first is under forty seconds and shows nothing, the second shows one ad, and the third adds
    /// none because the stage has had its own. The event count is cumulative, hence 0, 1, 1.
    /// </summary>
    [Fact]
    public void A_loss_brings_one_interstitial_a_stage_after_forty_seconds()
    {
        Start();
        UserStageProgress.Instance.Data.winCount = 8;
        AdsUtils.SetLoseInterTime(12);
        foreach (var (seconds, shown) in new[] { (30, 0), (11, 1), (60, 1) })
        {
            Driver.Wait(seconds);
            AdsUtils.RequestAndShowLoseInterstitial(PlacementIDs.GameLose_Inter, null);
            Driver.Wait(3);
            Assert.Equal(shown, GameSetup.Events("paid_ad_interstitial").Count);
        }
    }

    [Fact]
    public void A_malformed_remote_document_spoils_no_other()
    {
        Start(new()
        {
            Remote =
            {
                ["ads_id_config"] = "{oops",
                ["ads_waterfall_config"] = """{"Is_Using_Waterfall": true, "InterstitialIDs": ["first", "second"]}""",
                ["ads_placement_config_2"] =
                    """{"z": [{"placementID": 301}], "a": [{"placementID": 205, "show": true}, {"placementID": 205}]}""",
            },
        });

        // Only ads_id_config is broken, and the two documents beside it must still be read.
        // Placement 301, listed without a show value, stays allowed, while 205, listed twice and
        // first with show true, ends up refused.
        Assert.True(Driver.HasLogged("\"ads_id_config\" cannot be read"));
        Assert.True(Ads.CanShowAdWithPlacementID("301"));
        Assert.False(Ads.CanShowAdWithPlacementID("205"));
        // Two IDs are listed, so asking for number 5 yields the last one. The reload interval
        // grows with its argument: 2 s for 0 and 3, 8 s for 5 and 30 s for 9.
        Assert.Equal("second", AdsConfigWraper.GetWaterfallID(AdFormat.Interstitial, 5));
        Assert.Equal([2f, 2, 8, 30], new[] { 0, 3, 5, 9 }.Select(n => AdsConfigWraper.GetReloadTimeInterval(n, AdFormat.Interstitial)));
    }

    /// <summary>
    /// Covers a table that names a network which cannot be found and a table of the wrong type. The
    /// expected texts are matched as logged, spelling included.
    /// </summary>
    [Theory]
    [InlineData("type: AdsNetworkSetting\nselectedNework: AppLovinMAX", "CANT GET SELECTED NETWORK")]
    [InlineData("type: SO_SlotItemData\nslotItemDatas: []", "CANT LOAD CONFIF")]
    public void Start_up_completes_without_a_network(string networkConfig, string logged)
    {
        LaunchWithContent(($"tables/{AdsNetworkSetting.SettingsFile}.yaml", networkConfig));
        Start();
        AskForReward();

        Assert.True(Driver.HasLogged(logged));
        Assert.Equal([false], _answers);
    }

    [Fact]
    public void A_regulated_region_is_asked_for_consent_and_can_change_its_mind()
    {
        // The region must be set between Launch and Initialize, because Initialize brings up the
        // question; Start would leave no room for that.
        new GameSetup().Launch(Driver);
        ConsentService.IsRegulatedRegion = true;
        Ads.Initialize(null);
        Driver.ClickWhenReady("YES");
        Driver.WaitUntil(() => Ads.IsInitialized, seconds: 1);
        Ads.ShowConsentForm(_answers.Add);
        Driver.Wait(0.5f);
        Driver.Click("NO");

        Assert.Equal("refused", ConsentService.Choice);
        // The callback delivers true even though the choice is now a refusal, so its value must
        // not be read as the player's consent.
        Assert.Equal([true], _answers);
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Remote values belong in the setup, since Launch takes it before StartAds runs. A null setup
    /// means a default GameSetup.
    /// </summary>
    void Start(GameSetup? setup = null)
    {
        (setup ?? new()).Launch(Driver);
        Driver.StartAds();
    }

    void AskForReward() => AdsUtils.ShowRewardAd(PlacementIDs.ShowHint_Reward, _answers.Add);

    /// <summary>
    /// Rolls every switch anew, so a fault chosen for one request does not linger beyond the next
    /// roll. The number of dice calls varies with their results, so adding or moving a line changes
    /// the whole sequence of a seed.
    /// </summary>
    void Misbehave(Random dice)
    {
        AdNetworkService.Load.Failure = dice.Next(4) == 0 ? s_noFill : null;
        AdNetworkService.Load.DelaySeconds = dice.Next(3) == 0 ? dice.Next(10) : 0;
        AdNetworkService.Show.Failure = dice.Next(5) == 0 ? s_noFill : null;
        AdNetworkService.Show.DelaySeconds = dice.Next(6) == 0 ? dice.Next(5) : 0;
        AdNetworkService.CloseAfterSeconds = dice.Next(4) == 0 ? dice.NextSingle() : null;
        // NextSingle gives 0 up to but not including 1, so late rewards land on both sides of the
        // half second within which they still count.
        AdNetworkService.LateRewardSeconds = dice.Next(4) == 0 ? dice.NextSingle() : null;
        AdNetworkService.ReportsFromAnotherThread = dice.Next(2) == 0;
        Driver.Device.IsOnline = dice.Next(8) > 0;
    }
}

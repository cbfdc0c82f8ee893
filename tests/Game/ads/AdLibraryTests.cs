using KestrineGames.KestrineAdsManager.Settings;

namespace FalseFloor.Tests;

/// <summary>The ad library against a network that fails, dawdles and reports late.</summary>
public class AdLibraryTests : GameTest
{
    static readonly ServiceException s_noFill = new(3, "No fill");

    readonly List<bool> _answers = [];

    static KestrineAdsManager Ads => KestrineAdsManager.Instance;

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
            Driver.Step(dice.Next(30));
            if (dice.Next(6) == 0)
                AdNetworkService.ExpireLoadedAds();
            Driver.Step(dice.Next(400));
        }

        Driver.Wait(20);
        Assert.All(counts, count => Assert.Equal(1, count));
        Assert.Equal(1, Time.Scale);
        Assert.True(Focus.WorldHasKeys);
        Assert.NotEmpty(GameSetup.Events("ad_reward_completion"));
        Assert.NotEmpty(GameSetup.Events("ad_error_show"));
    }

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

    [Fact]
    public void The_close_fallback_of_an_interstitial_leaves_the_next_ad_alone()
    {
        Start();
        AdsUtils.ShowInterstitialAd(PlacementIDs.GameWin_Inter, AskForReward);
        Driver.Wait(5);

        Assert.Equal(FullScreenAdKind.Rewarded, AdNetworkService.Showing?.Kind);
        Assert.Equal(0, Time.Scale);
    }

    [Fact]
    public void Restoring_the_window_shows_an_ad_unless_that_return_was_excused()
    {
        Start();
        Driver.Wait(5);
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
        AdsUtils.ShowInterstitialAd(PlacementIDs.GameWin_Inter, () => _answers.Add(false));
        AskForReward();
        Driver.WatchAd();

        Assert.Equal([false, true], _answers);
        Assert.False(Ads.CanShowAds());
        Driver.Wait(2.1f);
        Assert.True(Ads.CanShowAds());
    }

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

        Assert.True(Ads.CanShowAdWithPlacementID("301"));
        Assert.False(Ads.CanShowAdWithPlacementID("205"));
        Assert.Equal("second", AdsConfigWraper.GetWaterfallID(AdFormat.Interstitial, 5));
        Assert.Equal([2f, 2, 8, 30], new[] { 0, 3, 5, 9 }.Select(n => AdsConfigWraper.GetReloadTimeInterval(n, AdFormat.Interstitial)));
    }

    [Fact]
    public void Start_up_completes_without_a_network()
    {
        LaunchWithContent(($"tables/{AdsNetworkSetting.SettingsFile}.yaml", "type: AdsNetworkSetting\nselectedNework: AppLovinMAX"));
        Start();
        AskForReward();

        Assert.True(Driver.HasLogged("CANT GET SELECTED NETWORK"));
        Assert.Equal([false], _answers);
    }

    [Fact]
    public void A_regulated_region_is_asked_for_consent_and_can_change_its_mind()
    {
        new GameSetup().Launch(Driver);
        ConsentService.IsRegulatedRegion = true;
        Ads.Initialize(null);
        Driver.ClickWhenReady("YES");
        Driver.WaitUntil(() => Ads.IsInitialized, seconds: 1);
        Ads.ShowConsentForm(_answers.Add);
        Driver.Wait(0.5f);
        Driver.Click("NO");

        Assert.Equal("refused", ConsentService.Choice);
        Assert.Equal([true], _answers);
        Assert.Equal(1, Time.Scale);
    }

    void Start(GameSetup? setup = null)
    {
        (setup ?? new()).Launch(Driver);
        Driver.StartAds();
    }

    void AskForReward() => AdsUtils.ShowRewardAd(PlacementIDs.ShowHint_Reward, _answers.Add);

    void Misbehave(Random dice)
    {
        AdNetworkService.Load.Failure = dice.Next(4) == 0 ? s_noFill : null;
        AdNetworkService.Load.DelaySeconds = dice.Next(3) == 0 ? dice.Next(10) : 0;
        AdNetworkService.Show.Failure = dice.Next(5) == 0 ? s_noFill : null;
        AdNetworkService.Show.DelaySeconds = dice.Next(6) == 0 ? dice.Next(5) : 0;
        AdNetworkService.CloseAfterSeconds = dice.Next(4) == 0 ? dice.NextSingle() : null;
        AdNetworkService.LateRewardSeconds = dice.Next(4) == 0 ? dice.NextSingle() : null;
        AdNetworkService.ReportsFromAnotherThread = dice.Next(2) == 0;
        Driver.Device.IsOnline = dice.Next(8) > 0;
    }
}

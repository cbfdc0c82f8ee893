/*
 * Checks the way from the first scene to the first usable screen: which screen is chosen, the
 * order of the steps, the policy dialog and late remote values. Each test describes the player's
 * past in a GameSetup, launches the first scene with it and lets start-up run or stops it halfway.
 * Log messages, recorded events and the current controller then serve as evidence. A launch link
 * has to be in Driver.Options before the launch.
 */
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

public class StartUpTests : GameTest
{
    /// <summary>
    /// A valid link outranks the count of launches, and the festival still picks the variant, as in
    /// "LuckyGacha_Ramadan". The query is no part of the name. A name in the wrong case or without
    /// the scheme is ignored, so the count decides again.
    /// </summary>
    [Theory]
    [InlineData(0, null, null, "GamePlatformer")]
    [InlineData(1, null, null, "Home")]
    [InlineData(1, "christmas", null, "HomeChristmas")]
    [InlineData(1, null, "any://GamePlatformer?from=a%20friend", "GamePlatformer")]
    [InlineData(0, null, "any://LuckyGacha", "LuckyGacha")]
    [InlineData(1, "ramadan", "any://LuckyGacha", "LuckyGacha_Ramadan")]
    [InlineData(1, null, "any://gameplatformer", "Home")]
    [InlineData(1, null, "GamePlatformer", "Home")]
    public void The_first_screen_follows_the_link_or_else_the_count_of_launches(int launches, string? preset, string? link, string scene)
    {
        Driver.Options = Driver.Options with { Link = link };

        new GameSetup { Launches = launches, Preset = preset }.Launch(Driver, GameInfo.FirstScene);
        Driver.FinishStartUp();

        Assert.Equal(scene, Scenes.Active.Name);
        Assert.Single(GameSetup.Events("Splash_Show"));
        Assert.DoesNotContain(Driver.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("any://GamePlatformer", false)]
    public void A_later_link_opens_its_screen_unless_the_launch_had_one(string? launchLink, bool opens)
    {
        Driver.Options = Driver.Options with { Link = launchLink };
        var before = new GameSetup().Play(Driver);

        Device.DeliverLink("any://GamePlatformer");
        Driver.Wait(1);

        // The link names the screen that is already open, so only a different controller instance
        // shows that it was loaded anew.
        Assert.Equal(opens, GamePlatformerController.Instance != before);
    }

    [Fact]
    public void Start_up_takes_its_steps_in_order_and_asks_for_the_policy_before_the_store_and_the_ads()
    {
        new GameSetup { Preset = "strict", Launches = 1 }.Launch(Driver, GameInfo.FirstScene);
        // These handlers write popups and scene loads into the same log as the steps, so that one
        // list gives the order of both.
        Manager.onSceneAdded += popup => Log.Info($"Added {popup.SceneName()}");
        Manager.onSceneLoadStart += scene => Log.Info($"Loading scene {scene}");
        Driver.FinishStartUp();

        string[] steps =
        [
            "Init Firebased ", "Fetch async done", "No remote catalog URL", "Init Policy ", "Open Policy",
            "Added PolicyAgreement", "Init IAP ", "Init AdsManager ", "Finish Init Adnetwork", "Loading scene Home",
        ];
        var messages = Driver.Logged.Select(entry => entry.Message).ToList();
        var found = steps.Select(step => messages.FindIndex(message => message.StartsWith(step, StringComparison.Ordinal))).ToList();
        // A missing step has index -1 and could still pass as sorted at the front of the list, so
        // it is ruled out before the order is compared.
        Assert.DoesNotContain(-1, found);
        Assert.Equal(found.Order(), found);
        // One earlier launch and this one make 2.
        Assert.Equal((2, 0f), (Preferences.GetInt(AppSession.PREF_OPEN_COUNT), Manager.SceneFadeDuration));
    }

    [Fact]
    public void The_policy_holds_start_up_until_it_is_accepted_and_the_ads_still_start()
    {
        new GameSetup { Preset = "strict" }.Launch(Driver, GameInfo.FirstScene);
        // Neither ten seconds nor the back key may close the dialog, and the ads must wait behind
        // it.
        Driver.Wait(10);
        Driver.Tap(Key.Escape);
        Driver.Wait(1);
        Assert.IsType<PolicyAgreementController>(Manager.TopController);
        Assert.False(Driver.HasLogged("Init AdsManager"));

        Driver.Tap(Key.Enter);
        Driver.WaitForScene("GamePlatformer");
        Assert.True(Driver.HasLogged("Init AdsManager"));

        // The second start has to get through without the dialog, so the tap on accept is still
        // recorded only once.
        Driver.StartUp();
        Assert.Single(GameSetup.Events("Policy_Btn_Accept_Tap"));
    }

    [Fact]
    public void Remote_values_that_are_late_do_not_hold_the_game_and_are_copied_when_they_come()
    {
        new GameSetup { Preset = "halloween" }.Launch(Driver, GameInfo.FirstScene);
        // The fetch is held back before start-up reaches its end, so the game must open with the
        // normal festival.
        RemoteValueService.Default.Fetch.IsDeferred = true;

        Driver.FinishStartUp();
        Assert.Contains("Level 1", Driver.Texts);
        Assert.Equal(FestivalType.Normal, RemoteConfigValue.Festival);

        // Once released, the values must reach RemoteConfigValue while the game is already
        // running.
        RemoteValueService.Default.Fetch.IsDeferred = false;
        Driver.WaitUntil(() => RemoteConfigValue.Festival == FestivalType.Halloween);
    }
}

/*
 * Follows the native and immersive ads through stage, home and settings, and checks when they
 * show, hide, get reused, pay and disappear. The constructor puts a poster into stage 5 and Play
 * starts the game there with popups cleared. Visit, Retry and AddPopup then change what is on
 * screen, while ShownAds and CountAdsOnEachScreen read what is visible at that moment. Several
 * tests rely on an ad going stale after 60 s to force a new load.
 */
using Veloria.ScenesManager;
using static FalseFloor.Game.ImmersiveAdsManager;

namespace FalseFloor.Tests;

/// <summary>The native and immersive ads, through the real screens.</summary>
public class InGameAdTests : SessionTest
{
    const int Stage = 5;
    const string StageWithPoster = Corridor + "\nthings: {Ad: {use: Poster, cell: [22, 1]}}";

    /// <summary>
    /// CountAdsOnEachScreen returns its numbers in this order, so expectations such as [2, 2, 1]
    /// mean stage, home, settings.
    /// </summary>
    static readonly string[] s_screens = ["GamePlatformer", "Home", "Setting"];

    public InGameAdTests() => LaunchWithContent(($"stages/Stages/Stage {Stage}.yaml", StageWithPoster));

    /// <summary>
    /// Looks in the current session each time, so after a retry it finds the poster of the new
    /// stage. Inactive objects are included, which finds a poster even while it is hidden.
    /// </summary>
    static AdmobImmersiveObject Poster => Session.StageObjectManager!.GetComponentInChildren<AdmobImmersiveObject>(includeInactive: true)!;

    /// <summary>
    /// Hiding is done by scaling to zero as well as by deactivating, so an active view with no size
    /// does not count as shown.
    /// </summary>
    static List<TestAdView> ShownAds =>
        Scenes.FindAll<TestAdView>().FindAll(view => view.IsActiveAndEnabled && view.Transform.WorldScale != Vector2.Zero);

    [Fact]
    public void The_ads_of_a_stage_hide_under_stacked_popups_and_come_back()
    {
        Play();
        var scale = Poster.AdPivot.LocalScale;
        Assert.Equal(2, ShownAds.Count);

        AddPopup();
        AddPopup();
        Assert.Empty(ShownAds);
        // Closes one of two popups. The other still covers the stage, so the poster must stay at
        // zero scale and return to its saved scale only when both are gone.
        Manager.Close(Manager.TopController!);
        Driver.Wait(1);
        Assert.Equal(Vector2.Zero, Poster.AdPivot.LocalScale);

        Driver.ClosePopups();
        Driver.Step();
        Assert.Equal(scale, Poster.AdPivot.LocalScale);
        Assert.Equal(2, ShownAds.Count);
    }

    [Fact]
    public void A_poster_that_arrives_under_a_popup_shows_when_that_closes()
    {
        Play();
        // Lets the poster's ad expire, so that the retry has to load a new one instead of reusing
        // it. Holding that load back until the popup is open makes the ad arrive underneath it.
        Driver.Wait(60);
        AdNetworkService.Load.IsDeferred = true;
        Retry();
        AddPopup();
        AdNetworkService.Load.IsDeferred = false;
        Driver.Wait(0.5f);
        Assert.Empty(ShownAds);

        Driver.ClosePopups();
        Driver.Step();
        Assert.Equal(2, ShownAds.Count);
    }

    [Fact]
    public void A_poster_is_reused_and_pays_once_until_it_expires()
    {
        Play();
        AdNetworkService.ReportsFromAnotherThread = true;
        var first = Poster.GetComponentInChildren<TestAdView>()!;
        Retry();
        // Within its lifetime the same view object moves on to the retried stage, with no second
        // payment. After 60 s the old view is destroyed, and its replacement brings the second
        // paid event.
        Assert.Same(first, Poster.GetComponentInChildren<TestAdView>());
        Assert.Single(GameSetup.Events("paid_ad_immersive"));

        Driver.Wait(60);
        Retry();
        Assert.True(first.IsDestroyed);
        Assert.Equal(2, GameSetup.Events("paid_ad_immersive").Count);
    }

    [Fact]
    public void A_failed_load_leaves_no_empty_frame()
    {
        Play();
        Driver.Wait(60);
        // Set after the old ad has expired, so the retry depends on a load that fails. Neither a
        // view nor any sprite of the frame may remain.
        AdNetworkService.Load.Failure = new IOException("No fill");
        Retry();
        Assert.Empty(ShownAds);
        Assert.Empty(Poster.GetComponentsInChildren<SpriteRenderer>());
    }

    /// <summary>
    /// All cases are judged for stage 5. In the first, 6 stages are required before the home ad and
    /// level 5 is disabled, so only the leaderboard is left. In the second, the unreadable "x" and
    /// null are passed over and level 4 does not matter here. An enable value that is not a
    /// boolean, a broken document or an empty one turns every slot off.
    /// </summary>
    [Theory]
    [InlineData("""{"Is_Ads_Enable": true, "Stages_Before_Show_HomeAd": 6, "Disable_Gameplay_Levels": [5]}""", false, false, true)]
    [InlineData("""{"Is_Ads_Enable": true, "Stages_Before_Show_HomeAd": "x", "Disable_Gameplay_Levels": [4, null]}""", true, true, true)]
    [InlineData("""{"Is_Ads_Enable": "yes"}""", false, false, false)]
    [InlineData("[", false, false, false)]
    [InlineData("", false, false, false)]
    public void The_remote_document_gates_the_slots(string document, bool atHome, bool inStage, bool onLeaderboard)
    {
        Play(new() { [RMCF_KEY] = document });
        // Enum.GetValues sorts by numeric value, so the expected list follows the enum (home,
        // leaderboard, stage) and not the order of the parameters.
        Assert.Equal(
            [atHome, onLeaderboard, inStage],
            Enum.GetValues<ImmersiveAdType>().Select(type => ImmersiveAdsManager.Instance!.IsImmersiveAdEnable(type, Stage)));
        Assert.Equal(inStage, Scenes.Find<ImmersiveAdHolder>() is not null);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(1680, 720)]
    [InlineData(960, 720)]
    public void No_ad_covers_a_control(int width, int height)
    {
        Play();
        Screen.Resize(new(width, height));
        foreach (string screen in s_screens)
        {
            Visit(screen);
            // Spots scaled to zero are hidden and cover nothing. The rest must stay clear of every
            // control that can be pressed, on all three screens and in each window shape.
            var spots = Scenes.FindAll<AdSpot>().FindAll(spot => spot.Transform.LocalScale != Vector2.Zero);
            Assert.All(spots, spot => Assert.DoesNotContain(
                Driver.Pressable, control => control.RectTransform.WorldRect.Overlaps(spot.RectTransform.WorldRect)));
        }
    }

    [Fact]
    public void The_leaderboard_shows_its_own_slot_in_place_of_the_home_screens_each_time_it_opens()
    {
        Play();
        Visit("Home");
        for (int opening = 0; opening < 2; opening++)
        {
            Driver.Click("Gravestone");
            Driver.Wait(1);
            // One holder's ad may be visible: the one inside the ranking popup. A second would
            // mean that the home screen's slot had not given way. Opening twice shows that closing
            // restores the starting state.
            var slot = Assert.Single(ShownAds, ad => ad.GetComponentInParent<ImmersiveAdHolder>() is not null);
            Assert.NotNull(slot.GetComponentInParent<RankPopUpController>());
            Driver.Click("Leaderboard/CloseButton");
            Driver.Wait(1);
        }
    }

    [Fact]
    public void The_card_in_the_settings_gives_its_ad_back()
    {
        Play();
        Visit("Setting");
        // Keeps the ad object itself, so that its destruction can still be checked after the
        // settings have been left.
        var ad = Assert.Single(AdmobNativeAdsWapper.Pool).nativeAd!;
        Assert.Contains(ad.Headline, Driver.Texts);

        Visit("Home");
        Assert.True(ad.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Buying_their_removal_takes_them_from_every_screen_for_good(bool clearData)
    {
        Play();
        Assert.Equal([2, 2, 1], CountAdsOnEachScreen());
        Visit("GamePlatformer");
        Driver.Click("RemoveAds");
        Driver.ClickWhenReady("Confirm");
        Driver.Wait(3);
        Driver.ClosePopups();
        Assert.Equal([0, 0, 0], CountAdsOnEachScreen());

        // With the preferences wiped before the restart, the purchase must be recognised from
        // something other than them.
        if (clearData)
            Preferences.DeleteAllUntilExit();
        Driver.StartUp();
        // Brings the player back to the stage that has the poster, so that a zero count there
        // means removal and not a stage without ads.
        UserStageProgress.SetLastPlayedStage(GameMode.Basic, Stage);
        Driver.EnterStage();
        Assert.Equal([0, 0, 0], CountAdsOnEachScreen());
    }

    /// <summary>The native slots stay through a trial, as rewarded ads do; the others come back after it.</summary>
    [Fact]
    public void Only_the_native_slots_stay_during_a_trial_and_the_rest_return_after_it()
    {
        Play();
        NoAdTrialController.SetNoAdTrialDuration(60);
        Assert.Equal([1, 1, 0], CountAdsOnEachScreen());
        Assert.All(ShownAds, ad => Assert.NotNull(ad.GetComponentInParent<ImmersiveAdHolder>()));

        // The earlier visits have already used up part of the trial's 60 s, so the limit is long
        // enough for what remains.
        Driver.WaitUntil(() => !AdsUltsMono.IsInNoAdTrial(), seconds: 60);
        Assert.Equal([2, 2, 1], CountAdsOnEachScreen());
    }

    [Fact]
    public void A_route_goes_on_after_the_ad_of_a_checkpoint()
    {
        // Replaces the stage from the constructor. The route runs to column 7 and then right for
        // 0.4 s, passing the checkpoint at column 8 before it jumps the hazard at 12. That stretch
        // is timed, so time spent under the ad must not count towards it.
        LaunchWithContent(("stages/Stages/Stage 5.yaml", """
            title: Checkpoint
            idea: The jump comes right after the flag, and by the clock.
            map: |
              ....................................
              ..P.....C...^.......G...............
              ####################################
            route: right to 7; right for 0.4; jump right to goal
            naive: right to goal
            """));
        Play();
        Driver.PlayRoute();
        Assert.Single(GameSetup.Events("paid_ad_interstitial"));
    }

    [Fact]
    public void The_splash_interstitial_takes_the_place_of_the_app_open_ad_and_leaves_the_game_running()
    {
        var placements = new { placements = new[] { new { placementID = 302, show = true } } };
        var remote = new Dictionary<string, object> { ["ads_placement_config_2"] = placements, ["session_before_first_openAd"] = 1 };
        // Launches without Play, which would run through start-up and miss the ad that appears
        // during it.
        new GameSetup { Stage = Stage, Remote = remote }.Launch(Driver, GameInfo.FirstScene);
        Driver.WaitUntil(() => AdNetworkService.Showing is not null);
        Assert.Equal(FullScreenAdKind.Interstitial, AdNetworkService.Showing!.Kind);

        Driver.FinishStartUp();
        Driver.ClosePopups();
        // A win can only be played if time runs again after the ad. The count of one also shows
        // that the win brought no further interstitial.
        Win();
        Assert.Single(GameSetup.Events("paid_ad_interstitial"));
    }

    [Fact]
    public void The_privacy_button_changes_the_consent_and_the_inspector_shows_it()
    {
        new GameSetup { Stage = Stage }.Launch(Driver, GameInfo.FirstScene);
        // Must be set before start-up reaches the consent question, which is why it comes straight
        // after Launch.
        ConsentService.IsRegulatedRegion = true;
        Driver.ClickWhenReady("YES");
        Driver.FinishStartUp();
        Visit("Setting");
        Driver.Click("Privacy");
        Driver.ClickWhenReady("NO");

        KestrineAdsManager.Instance.OpenDebuggerMenu();
        Driver.Wait(0.5f);
        Assert.Contains(Driver.Texts, text => text.Contains("Consent: refused"));
        // Closes the inspector; the settings under it must take clicks again, with time running.
        Driver.Tap(Key.Escape);
        Driver.Wait(1);
        Assert.True(Driver.CanClick("Privacy"));
        Assert.Equal(1, Time.Scale);
    }

    void Play(Dictionary<string, object>? remote = null)
    {
        // Copies the caller's values, then sets two of its own, which win over equal keys from the
        // caller. Both keep other features from interrupting the tests.
        var values = new Dictionary<string, object>(remote ?? []) { ["no_ad_ticket_progress"] = 0, ["is_using_lucky_spin"] = false };
        new GameSetup { Stage = Stage, Remote = values }.Play(Driver);
        Driver.ClosePopups();
        Driver.Wait(1);
    }

    void Retry()
    {
        NextSession(() => Driver.Tap(Key.R));
        Driver.Wait(0.5f);
    }

    /// <summary>
    /// Adds the visible ad views to the active native cards. It travels as it counts, so the game
    /// is left on the last screen, the settings.
    /// </summary>
    int[] CountAdsOnEachScreen() => Array.ConvertAll(s_screens, screen =>
    {
        Visit(screen);
        return ShownAds.Count + Scenes.FindAll<AdmobNativeAdsObject>().Count(card => card.IsActiveAndEnabled);
    });

    void Visit(string screen)
    {
        // A stage is entered through EnterStage and the other screens are loaded by name; a screen
        // already open is kept. Popups are closed in every case because ads hide under them, and
        // the last step lets the ads react.
        if (screen == "GamePlatformer" && Scenes.Active.Name != screen)
            Driver.EnterStage();
        else if (Scenes.Active.Name != screen)
            Manager.Load(screen);
        Driver.Wait(2);
        Driver.ClosePopups();
        Driver.Step();
    }

    void AddPopup()
    {
        Manager.Add(PopupController.POPUP_SCENE_NAME, new PopupData(PopupType.OK, "OK"));
        Driver.Wait(1);
    }
}

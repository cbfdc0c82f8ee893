/*
 * Plays through the home screen and the places it leads to: stages, shops, settings, the daily
 * spin and the two event portals. OpenHome prepares a save and launches the game up to a settled
 * home screen, and OpenSettings goes one screen further. Tests then click by name or press keys,
 * wait for the scene change and ask Manager which controller is on top or is the main one. Where
 * something has to be saved, the game is launched again and the stored values are read.
 */
using Veloria.LocalizationTool;
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

public sealed class HomeTests : GameTest
{
    const string Gameplay = GamePlatformerController.GAMEPLATFORMER_SCENE_NAME;
    /// <summary>
    /// A short flat stage that OpenHome supplies as the first one of both event modes.
    /// </summary>
    const string Corridor = """{title: Corridor, idea: Walk., hint: Walk., map: ".P...G.\n#######", route: right to goal}""";

    /// <summary>Enough for the home screen to offer no spin.</summary>
    const int ManyLaunches = 5;

    /// <summary>
    /// The cast fails unless gameplay is the main scene, so a test has to wait for that scene
    /// before reading this.
    /// </summary>
    static GamePlatformerController.GameSessionData Session => ((GamePlatformerController)Manager.MainController!).SessionData;

    [Theory]
    [InlineData(null, "Home", "BGM")]
    [InlineData("halloween", "HomeHalloween", "BGM_Hlw_1")]
    [InlineData("christmas", "HomeChristmas", "xmas_bgm")]
    [InlineData("ramadan", "HomeRamadan", "Ramadan-Inspiring")]
    public void A_later_launch_opens_on_the_festivals_home_with_its_tune(string? preset, string scene, string tune)
    {
        OpenHome(preset: preset);
        Assert.Equal(scene, Manager.TopController!.SceneName());
        Assert.Contains(tune, Driver.Sounds);
        Assert.Single(GameSetup.Events("Home_Show"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    public void How_often_two_visits_offer_the_spin_depends_on_the_launch(int launch, int offers)
    {
        OpenHome();
        // The count is changed only after the home screen is open. OpenHome itself starts with
        // enough launches for no offer, so the list holds only what the two visits below bring.
        Preferences.SetInt(AppSession.PREF_OPEN_COUNT, launch);
        List<Controller> popups = [];
        Manager.onSceneAdded += popups.Add;
        for (int visit = 0; visit < 2; visit++)
        {
            Manager.Load("Home");
            Driver.Wait(1);
        }
        Assert.Equal(offers, popups.OfType<LuckySpinController>().Count());
    }

    [Fact]
    public void The_second_launch_gives_the_gift_skin_and_then_offers_the_spin()
    {
        // OpenHome does not suit this test, as it starts with a higher count and with the Cat skin
        // already owned. One earlier launch makes this one the second.
        new GameSetup { Stage = 3, Launches = 1 }.Launch(Driver, GameInfo.FirstScene);
        KestrineAdsManager.Instance.SetRemoveAd(true);
        Driver.WaitUntil(() => Manager.TopController is SkinUnlockNotificationRegionalController, seconds: 60);
        Driver.Wait(2);
        // Enter closes the notice about the skin, and only then may the spin appear.
        Driver.Tap(Key.Enter);
        Driver.WaitUntil(() => Manager.TopController is LuckySpinController);
        Assert.Equal("Cat", UserCharacterSkin.GetCurrentSkin());
    }

    [Theory]
    [InlineData("Skins", "Shop_Hat", Key.Enter, Key.Escape)]
    [InlineData("Map", "MapUpdate", Key.PadSouth, Key.PadEast)]
    [InlineData("Gifts", "LuckyGacha", Key.PadSouth, Key.PadEast)]
    [InlineData("Settings", "Setting", Key.Enter, Key.PadEast)]
    public void Each_way_opens_by_key_or_click_and_the_back_key_returns(string button, string scene, Key press, Key back)
    {
        OpenHome();
        // Focus is set by hand, so this checks the press and not the way there by arrows.
        Focus.Select(Driver.Pressable.First(widget => widget.Name == button));
        Driver.Tap(press);
        Driver.Wait(2);
        Assert.Equal(scene, Manager.TopController!.SceneName());

        Driver.Tap(back);
        Driver.Wait(2);
        Assert.IsType<HomeController>(Manager.TopController);

        // The click comes after the return, so it also shows that the home screen accepts input
        // again.
        Driver.Click(button);
        Driver.Wait(2);
        Assert.Equal(scene, Manager.TopController!.SceneName());
    }

    [Fact]
    public void The_coming_soon_screen_starts_over_from_the_first_stage()
    {
        OpenHome();
        LoadingAnywhere.Show(LoadingAnywhere.WipePath, () => Manager.Load(ComingSoonStageController.COMINGSOONSTAGE_SCENE_NAME));
        Driver.ClickWhenReady("Play from Level 1");
        Driver.ClickWhenReady("YES");
        Driver.WaitForScene(Gameplay);
        // OpenHome had put the player on stage 3, so 1 can only come from the answer given here.
        Assert.Equal(1, Session.StageId);
    }

    [Fact]
    public void Play_loads_the_stage_once_whatever_is_pressed_meanwhile()
    {
        OpenHome(stage: 2);
        var home = (HomeController)Manager.MainController!;
        List<string> loads = [];
        Manager.onSceneLoadStart += loads.Add;

        Driver.Tap(Key.PadSouth);
        Driver.Wait(0.2f);
        Assert.False(Driver.CanClick("Skins"));
        // These calls go past the blocked buttons straight to the handlers, which must refuse a
        // second start on their own.
        home.OnPlayButton();
        home.OnSettingButton();
        Driver.Wait(4);

        Assert.Equal([Gameplay], loads);
        Assert.Equal(2, Session.StageId);
    }

    [Theory]
    [InlineData("HomeHalloween")]
    [InlineData("Setting")]
    public void The_arrows_reach_every_button(string scene)
    {
        OpenHome(stage: 40, preset: "halloween");
        Manager.Load(scene);
        Driver.Wait(3);

        List<Selectable> reached = [Focus.Current!];
        // The list grows while it is walked, and its count is read anew each round, so the loop
        // ends when no arrow leads to a new widget.
        for (int i = 0; i < reached.Count; i++)
        {
            foreach (var key in (Key[])[Key.Left, Key.Right, Key.Up, Key.Down])
            {
                // The previous key may have moved the focus, so it is put back before each arrow.
                Focus.Select(reached[i]);
                Driver.Tap(key);
                Driver.Step();
                if (!reached.Contains(Focus.Current!))
                    reached.Add(Focus.Current!);
            }
        }
        // Only the banner card may be out of reach of the arrows.
        Assert.All(Driver.Pressable.Except(reached), unreached => Assert.Equal("BannerCard", unreached.Name));
    }

    [Fact]
    public void A_language_is_ticked_then_used_and_outlasts_a_restart()
    {
        OpenSettings();
        Driver.Click("Language");
        Driver.ClickWhenReady("Deutsch");
        // Ticking a language changes nothing yet; it takes effect with OK.
        Assert.Equal(SupportedLanguage.english, LocalizationController.CurrentLanguage());
        var before = Manager.MainController;
        Driver.Click("OK");
        // The settings are loaded again in the new language, and a new controller instance is the
        // sign that this has happened.
        Driver.WaitUntil(() => Manager.MainController != before);
        Assert.Contains("EINSTELLUNGEN", Driver.Texts);
        Assert.DoesNotContain("SETTINGS", Driver.Texts);

        Driver.Launch(GameInfo.FirstScene);
        Driver.WaitUntil(() => Manager.MainController is HomeController, seconds: 60);
        Assert.Equal(SupportedLanguage.german, LocalizationController.CurrentLanguage());
        Driver.ClickWhenReady("Settings");
        Driver.WaitForScene(SettingController.SETTING_SCENE_NAME);
        Assert.Contains("Sprache", Driver.Texts);
    }

    [Fact]
    public void The_back_key_closes_the_language_panel_with_the_close_buttons_sound()
    {
        OpenSettings();
        Driver.Click("Language");
        Driver.WaitUntil(() => Driver.CanClick("Deutsch"));
        // Earlier clicks have made sounds too, so only those after this point are compared.
        int before = Driver.Sounds.Count;

        Driver.Tap(Key.Escape);
        Driver.WaitUntil(() => !Driver.CanClick("Deutsch"));
        Assert.Equal(["sfx_button_tap"], Driver.Sounds.Skip(before));
        Assert.Equal(SettingController.SETTING_SCENE_NAME, Manager.MainController!.SceneName());
    }

    [Fact]
    public void The_privacy_options_are_offered_only_where_the_region_has_them()
    {
        OpenSettings();
        Assert.False(Driver.CanClick("Privacy options"));

        ConsentService.IsRegulatedRegion = true;
        ConsentService.Update(_ => { });
        Driver.Wait(1);
        // The screen is loaded again after the region has changed, so that it is built with the
        // extra button. The layout is then checked with that button in place.
        Manager.Load(SettingController.SETTING_SCENE_NAME);
        Driver.Wait(1);
        Assert.Empty(Driver.FindLayoutProblems());
        Driver.Click("Privacy options");
        Driver.Wait(2);
        // The form for the options must cover the screen, so nothing beneath it can be clicked.
        Assert.False(Driver.CanClick("Language"));
    }

    [Fact]
    public void A_volume_is_kept_when_the_game_closes_on_the_settings()
    {
        OpenSettings();
        Driver.Click("MusicVolume");
        Driver.Launch();
        // The click lands in the middle of the slider, hence about one half.
        Assert.Equal(0.5f, AudioManager.BgmVolume, 0.05f);
    }

    /// <summary>
    /// The save begins at stage 3. YES sets the stage to go on with to 1, but the completed stage 2
    /// must stay completed either way.
    /// </summary>
    [Theory]
    [InlineData("YES", 1)]
    [InlineData("NO", 3)]
    public void Resetting_moves_only_the_stage_to_go_on_with(string answer, int stage)
    {
        OpenSettings();
        Driver.Click("Reset");
        Driver.ClickWhenReady(answer);
        Driver.Wait(1);

        Driver.Launch();
        Assert.Equal(stage, UserStageProgress.GetLastPlayedStage(GameMode.Basic));
        Assert.True(UserStageProgress.GetStageSave(2, GameMode.Basic).isCompleted);
    }

    [Fact]
    public void One_Enter_too_many_clears_nothing()
    {
        OpenSettings();
        Driver.Click("Clear");
        Driver.Wait(1);
        // This is the surplus key press, which meets the question. It must pick the harmless
        // answer, so the dialog closes and the settings are on top again.
        Driver.Tap(Key.Enter);
        Driver.Wait(1);
        Assert.IsType<SettingController>(Manager.TopController);
    }

    [Fact]
    public void Cleared_data_stays_cleared_although_live_records_save_themselves()
    {
        OpenSettings();
        Driver.Click("Clear");
        Driver.ClickWhenReady("YES");
        Driver.WaitUntil(() => Driver.Texts.Contains("Reset Game!"));
        // The record in memory still holds the old progress, and saving it now must not bring the
        // cleared data back.
        UserStageProgress.Instance.Save();
        Driver.ClickWhenReady("OK");
        Driver.WaitUntil(() => Application.QuitRequested);

        Driver.Launch();
        Assert.True(UserStageProgress.IsNewData());
        Assert.Equal(0, AppSession.GetSessionNumber());
    }

    [Fact]
    public void The_adventure_portal_makes_its_entrance_once_and_starts_a_finished_mode_over()
    {
        // The short settling time leaves the portal in the middle of its entrance when the test
        // goes on.
        OpenHome(stage: 31, settleSeconds: 0.2f, remote: new() { ["adventure_introduce"] = 2 });
        var portal = Scenes.FindAll<AdventureEntrancePortal>().Single();
        // Neither the portal nor the play button may start a stage during the entrance, so the
        // home screen must still be there four seconds later.
        portal.OnClick();
        ((HomeController)Manager.MainController!).OnPlayButton();
        Driver.Wait(4);
        Assert.IsType<HomeController>(Manager.MainController);

        Driver.Click("Bubble");
        // A second visit must show the portal without its entrance and without the bubble.
        Manager.Load("Home");
        Driver.Wait(0.3f);
        Assert.False(Scenes.FindAll<AdventureEntrancePortal>().Single().PlayingShowAnim);
        Assert.False(Driver.CanClick("Bubble"));

        // Stage 99 lies beyond the end of the mode, so the portal has to begin again at stage 1.
        UserStageProgress.SetLastPlayedStage(GameMode.Adventure, 99);
        Driver.ClickWhenReady("Challenge");
        Driver.WaitForScene(Gameplay);
        Assert.Equal((GameMode.Adventure, 1), (Session.Mode, Session.StageId));
    }

    [Fact]
    public void The_halloween_portal_is_locked_until_its_stage_and_then_leads_through_the_announcement()
    {
        // Being on stage 10 is not enough, and the click has to leave the player at home. Stage 11
        // opens the portal.
        OpenHome(stage: 10, preset: "halloween");
        Assert.Contains("Unlock Lv10", Driver.Texts);
        Driver.Click("HalloweenPortal");
        Driver.Wait(1);
        Assert.IsType<HomeController>(Manager.TopController);

        UserStageProgress.SetLastPlayedStage(GameMode.Basic, 11);
        UserStageProgress.CompleteStage(1, GameMode.Halloween);
        // Stage 2 is left out on purpose of the completed ones. The slider must read 4 below,
        // which is neither their number, 2, nor the last played stage.
        UserStageProgress.CompleteStage(3, GameMode.Halloween);
        UserStageProgress.SetLastPlayedStage(GameMode.Halloween, 99);
        // The home screen is loaded again so that the portal and the slider take up the new
        // progress.
        Manager.Load("HomeHalloween");
        Driver.Wait(2);
        Assert.Equal(4, Scenes.FindAll<HalloweenEventProgress>().Single().RequireComponent<Slider>().Value);

        Driver.Click("HalloweenPortal");
        Driver.Wait(1);
        // The portal first opens the announcement, and Enter goes on from there to the stage.
        Driver.Tap(Key.Enter);
        Driver.WaitForScene(Gameplay);
        Assert.Equal((GameMode.Halloween, 1), (Session.Mode, Session.StageId));
    }

    /// <summary>
    /// Clears the way to the home screen: the launch count avoids the spin, the gift skin is
    /// already owned and ads are removed. Content and save are in place before the launch. A test
    /// that wants to catch an opening animation passes a short settling time.
    /// </summary>
    void OpenHome(int stage = 3, string? preset = null, float settleSeconds = 2, Dictionary<string, object>? remote = null)
    {
        LaunchWithContent(("stages/StagesAdventure/Stage 1.yaml", Corridor), ("stages/StagesHalloween/Stage 1.yaml", Corridor));
        new GameSetup
        {
            Stage = stage,
            Preset = preset,
            Remote = remote ?? [],
            Launches = ManyLaunches,
            Saves = () => UserInventory.SetItemOwnedAmount("skin_Cat", 1),
        }.Launch(Driver, GameInfo.FirstScene);
        KestrineAdsManager.Instance.SetRemoveAd(true);
        Driver.WaitUntil(() => Manager.MainController is HomeController, seconds: 60);
        Driver.Wait(settleSeconds);
    }

    void OpenSettings()
    {
        OpenHome();
        Driver.Click("Settings");
        Driver.WaitForScene(SettingController.SETTING_SCENE_NAME);
        // The scene is already active at this point, and the extra time lets it settle before the
        // first click.
        Driver.Wait(2);
    }
}

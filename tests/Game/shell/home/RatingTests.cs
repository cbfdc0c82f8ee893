/*
 * Runs the rating popup, the links and support mail it sits beside, and the schedule that brings
 * it up after a won stage, all through the simulated device behind Driver. The popup tests start
 * in OpenPopup, which hands the popup a callback that counts into _continued, so a test can tell
 * when the player was let go on. Link tests read Driver.Device.OpenedLinks instead of opening a
 * browser. Schedule tests listen to Manager.onSceneAdded, trigger LevelComplete by hand and look
 * at which popups followed.
 */
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

public sealed class RatingTests : GameTest
{
    /// <summary>
    /// A constant because an InlineData row below uses it, and attributes accept nothing else.
    /// </summary>
    const string StorePage = "https://store.example/game";

    int _continued;

    /// <summary>
    /// Three stars and four stars sit on either side of the limit: both are stored and logged, but
    /// four launches one review and three launches none.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void A_rating_is_remembered_and_thanked_for_and_only_a_high_one_starts_a_review(int stars, int reviews)
    {
        OpenPopup();
        Driver.ClickWhenReady($"Star{stars}");
        Driver.Tap(Key.Enter);
        Driver.WaitUntil(() => Driver.Texts.Contains("Thanks"));
        // The thanks are on screen but unanswered, so the caller must not have been told to go on
        // yet.
        Assert.Equal(0, _continued);
        Driver.ClickWhenReady("OK");
        // Long enough for a review flow to run out, so an InAppReview object still found
        // afterwards would be one that failed to remove itself.
        Driver.Wait(7);

        Assert.Equal(1, _continued);
        Assert.True(RatePopupController.HasReviewed());
        Assert.Single(GameSetup.Events($"Rate_Rated_{stars}"));
        Assert.Equal(reviews, ReviewManager.Default.ReviewsLaunched);
        Assert.Empty(Driver.Device.OpenedLinks);
        Assert.Empty(Scenes.FindAll<InAppReview>());
    }

    [Fact]
    public void Without_a_star_there_is_only_a_hint_and_not_now_goes_on_unthanked()
    {
        OpenPopup();
        Driver.ClickWhenReady("RATE");
        Driver.ClickWhenReady("OK");
        Driver.ClickWhenReady("Not now");
        Driver.Wait(1);
        Assert.Equal(1, _continued);
        Assert.False(RatePopupController.HasReviewed());
    }

    /// <summary>
    /// The failure is set before the rating is sent, and the scene is replaced one second later.
    /// The store page can therefore open only if the waiting review code outlives the popup that
    /// started it.
    /// </summary>
    [Fact]
    public void A_failed_review_opens_the_store_page_although_the_popup_and_its_screen_are_gone()
    {
        OpenPopup();
        ReviewManager.Default.Request.Failure = new ServiceException((int)ReviewErrorCode.PlayStoreNotFound, "no store");
        Driver.ClickWhenReady("Star5");
        Driver.Click("RATE");
        Driver.Wait(1);
        Manager.Load(TemplateController.TEMPLATE_SCENE_NAME);
        Driver.Wait(7);

        Assert.True(Driver.HasLogged("In app review: PlayStoreNotFound"));
        Assert.True(Driver.HasLogged("Wait for review flow timeout"));
        Assert.Equal([StorePage], Driver.Device.OpenedLinks);
    }

    /// <summary>
    /// Two links mean the app link was followed by the web page; one means the app link alone.
    /// Focus is dropped after OpenUrl returns, so the choice has to be made during the two seconds
    /// that follow.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void The_web_page_follows_an_app_link_only_if_that_left_the_game_in_front(bool tookFocus, int links)
    {
        var link = Spawn("OpenUrlScript: {url: 'https://a.example', appUrl: 'https://b.example'}").RequireComponent<OpenUrlScript>();
        link.OpenUrl();
        if (tookFocus)
            Application.SetFocused(false);
        Driver.Wait(2);
        Assert.Equal(links, Driver.Device.OpenedLinks.Count);
    }

    [Fact]
    public void A_support_mail_carries_its_subject_and_the_device_escaped()
    {
        LaunchWithContent(("tables/LinkSettings.yaml", "{type: LinkSettings, supportAddress: help@a.example}"));
        SendMail.Send("Pits & darts");
        string link = Assert.Single(Driver.Device.OpenedLinks);
        // The ampersand must become %26, or a mail program would read the rest of the subject as
        // another field. The body opens with an escaped line break.
        Assert.StartsWith("mailto:help@a.example?subject=Pits%20%26%20darts&body=%0A", link);
        Assert.Contains($"Game Version: {Application.Version} (1)", Uri.UnescapeDataString(link));
    }

    [Theory]
    [InlineData("", "", 0)]
    [InlineData(StorePage, "help@a.example", 2)]
    public void The_store_page_and_support_buttons_show_only_once_filled_in_and_an_empty_one_opens_nothing(
        string storePage, string support, int links)
    {
        LaunchWithContent(("tables/LinkSettings.yaml", $"{{type: LinkSettings, storePage: '{storePage}', supportAddress: '{support}'}}"));
        GameSetup.StartServices(Driver);
        Manager.Load(SettingController.SETTING_SCENE_NAME);
        Driver.ClickWhenReady("About");
        Driver.Wait(1);
        Assert.Equal(links > 0, Driver.CanClick("Store page") && Driver.CanClick("Contact us"));

        var store = Spawn("OpenUrlMyStore: {}").RequireComponent<OpenUrlMyStore>();
        Driver.Step();
        store.OpenUrl();
        SendMail.Send("Hi");
        Assert.Equal(links, Driver.Device.OpenedLinks.Count);
        Assert.Equal(links == 0, Driver.HasLogged("has no web page to open") && Driver.HasLogged("There is no support address"));
    }

    /// <summary>
    /// Sets no remote values, so it pins the schedule the game carries itself: stage 5 stays quiet
    /// and stage 6 asks.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void As_shipped_the_first_request_for_a_rating_follows_the_sixth_stage(int stage, bool asks)
    {
        new GameSetup { Stage = stage }.Play(Driver);
        List<Controller> popups = [];
        Manager.onSceneAdded += popups.Add;
        LevelEvent.Trigger(LevelEventType.LevelComplete);
        Driver.Wait(3);
        Assert.Equal(asks, popups.OfType<RatePopupController>().Any());
    }

    /// <summary>
    /// The stage won is 2 in every row. It asks at the starting stage itself (2) and one interval
    /// later (0 + 2), but not before the start (3). An interval of 0 brings no repeat after stage
    /// 1, while -1 does.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false)]
    [InlineData(2, 5, true)]
    [InlineData(0, 2, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, -1, true)]
    public void A_win_asks_for_a_rating_on_schedule_and_then_announces_the_modes_once(int after, int interval, bool asks)
    {
        new GameSetup
        {
            Stage = 2,
            Preset = "halloween",
            Remote =
            {
                ["show_rate_after_stage"] = after,
                ["show_rate_interval_stage"] = interval,
                ["adventure_show_after_stage"] = 2,
                ["halloween_show_after_stage"] = 2,
            },
        }.Launch(Driver);
        List<string> popups = [];
        Manager.onSceneAdded += popup => popups.Add(popup.SceneName());

        WinSecondStage();
        if (asks)
            Answer("Not now");
        Answer("Later");
        Answer("Later");
        Driver.Wait(3);
        // The rating popup comes first when it is due, so it is skipped here and the two mode
        // popups must follow in this order.
        Assert.Equal(["AdventureModeUnlockPopup", "HalloweenModeUnlockPopup"], popups.Skip(asks ? 1 : 0));

        popups.Clear();
        // Marking the game as reviewed silences the rating in the rows that asked, so the empty
        // list also shows that the mode popups do not come twice.
        Preferences.SetInt(RatePopupController.PREF_HAS_REVIEWED, 1);
        WinSecondStage();
        Driver.Wait(3);
        Assert.Empty(popups);
    }

    void Answer(string button)
    {
        Driver.Wait(2);
        Driver.Click(button);
    }

    /// <summary>
    /// Names stage 2 outright, so a second call wins the same stage again whatever progress the
    /// first win stored.
    /// </summary>
    void WinSecondStage()
    {
        GamePlatformerController.LoadGameScene(new(2));
        Driver.Wait(2);
        LevelEvent.Trigger(LevelEventType.LevelComplete);
    }

    /// <summary>
    /// The link settings must be in the content before launch. The popup data carries the thanks
    /// text and the callback, which the popup also runs when the player declines and sees no
    /// thanks.
    /// </summary>
    void OpenPopup()
    {
        LaunchWithContent(("tables/LinkSettings.yaml", $"{{type: LinkSettings, storePage: '{StorePage}'}}"));
        GameSetup.StartServices(Driver);
        Scenes.Load(TemplateController.TEMPLATE_SCENE_NAME);
        Driver.Wait(1);
        Manager.Add(RatePopupController.RATEPOPUP_SCENE_NAME, new PopupData(PopupType.OK, "Thanks", () => _continued++));
    }
}

/*
 * Checks message popups and the no-internet popup, above all that they hold the stage and let it
 * go again. The constructor brings up an empty template scene; Ask then adds a message whose
 * callbacks write to _calls, so the order of answer and closing can be compared. The network tests
 * switch Driver.Device.IsOnline under an InternetChecker that checks without a pause.
 */
using Veloria.InAppPurchase;
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

public sealed class PopupTests : GameTest
{
    readonly List<string> _calls = [];

    public PopupTests()
    {
        new GameSetup { Preset = "strict" }.Launch(Driver);
        Scenes.Load(TemplateController.TEMPLATE_SCENE_NAME);
        Driver.Wait(1);
    }

    static int NoInternetPopups => Scenes.FindAll<NoInternetPopupController>().Count;

    /// <summary>
    /// Escape must not answer the message: it stays, time stands still, and the focus ends on the
    /// button named by wayOut. The answer is recorded before "hidden".
    /// </summary>
    [Theory]
    [InlineData("Popup", PopupType.OK, "Sure", "ok", "Sure")]
    [InlineData("Popup", PopupType.YES_NO, "Sure", "ok", "NO")]
    [InlineData("Popup_Reward", PopupType.YES_NO, "NO", "cancel", "NO")]
    public void A_message_holds_the_stage_until_its_answer(string scene, PopupType type, string button, string answer, string wayOut)
    {
        Spawn("StagePause: {}");
        Ask(scene, type);
        Driver.Tap(Key.Escape);
        Driver.Wait(1);
        Assert.Equal(0, Time.Scale);
        Assert.Contains("NOTICE", Driver.Texts);
        Assert.Equal(type == PopupType.OK ? 1 : 2, Driver.Buttons.Count());
        Assert.Equal(wayOut, Focus.Current?.GetComponentInChildren<Label>()?.Text);

        Driver.Click(button);
        Driver.Wait(1);
        Assert.Equal([answer, "hidden"], _calls);
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Enter reaches the upper message alone, and time stays at 0 because the lower one is still
    /// open. Closing that one from code counts as "cancel", although it has just an OK button.
    /// </summary>
    [Fact]
    public void Of_two_messages_only_the_top_one_takes_the_keys_and_the_stage_waits_for_both()
    {
        Spawn("StagePause: {}");
        Ask("Popup", PopupType.OK);
        Ask("Popup_Reward", PopupType.YES_NO);
        Driver.Tap(Key.Enter);
        Driver.Wait(1);
        Assert.Equal(("Popup", 0f), (Manager.TopController!.SceneName(), Time.Scale));

        Manager.Close(Manager.TopController);
        Driver.Wait(1);
        Assert.Equal(["ok", "hidden", "cancel", "hidden"], _calls);
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// After one frame the popup may barely have begun to open, yet it must still go. Each row
    /// changes one thing: either the network returns, or offline mode is bought while the network
    /// stays away.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(60, false)]
    [InlineData(60, true)]
    public void The_no_internet_popup_goes_when_the_network_or_the_offline_mode_comes(int framesOffline, bool buyOfflineMode)
    {
        Spawn("InternetChecker: {checkInterval: 0}");
        Driver.Device.IsOnline = false;
        Driver.Step(framesOffline);
        Assert.True(InternetChecker.ShowingNoInternetPopup);

        HandleIAPEvent.ToggleOfflineMode(buyOfflineMode);
        Driver.Device.IsOnline = !buyOfflineMode;
        Driver.Wait(1);
        Assert.Equal(0, NoInternetPopups);
    }

    [Fact]
    public void A_flickering_network_leaves_one_popup_at_most()
    {
        Spawn("InternetChecker: {checkInterval: 0}");
        // Even rounds are offline, so the seventh (i = 6) ends offline and exactly one popup has
        // to remain.
        for (int i = 0; i < 7; i++)
        {
            Driver.Device.IsOnline = i % 2 == 1;
            Driver.Step(3);
        }

        Driver.Wait(1);
        Assert.Equal(1, NoInternetPopups);
    }

    void Ask(string scene, PopupType type)
    {
        var data = new PopupData(type, "Really?", () => _calls.Add("ok"), () => _calls.Add("cancel"));
        data.SetOkText("Sure");
        Manager.Add(scene, data, onHidden: () => _calls.Add("hidden"));
        Driver.Wait(1);
    }
}

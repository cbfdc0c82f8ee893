/*
 * Sets up several reasons for popups at once and checks the order in which they come.
 * CloseEachPopupInTurn does the work: it waits for a popup, makes sure it is alone, closes it and
 * repeats until none follows, then returns the names. WaitForPopup decides when the queue has run
 * dry.
 */
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

/// <summary>The popups around a stage: each opens alone, after the one before it has closed, and in a fixed order.</summary>
public sealed class PopupQueueTests : SessionTest
{
    const int HintStage = 9;

    [Theory]
    [InlineData(5, "NoAdTrialUnlock")]
    [InlineData(0, "NoAdTrialProgress")]
    public void A_stage_begins_with_the_offer_the_new_skin_the_hint_and_then_the_no_ads_trial(int parts, string trialPopup)
    {
        LaunchWithContent(("databases/database/HintStageData.tsv", $"*Id\tenglish\n{HintStage}\tMind the floor.\n"));
        new GameSetup
        {
            // Each line readies one popup: a queued skin, the trial's parts, and two defeats for
            // the hint. Five parts unlock the trial, while none only show its progress.
            Stage = HintStage,
            Saves = () =>
            {
                UserCharacterSkin.QueueNewSkinNoti("Robot");
                UserInventory.SetItemOwnedAmount(ItemsId.NoAdTrialPart, parts);
                SaveOf(HintStage).defeatCountBeforeWin = 2;
                UserStageProgress.Instance.Save();
            },
        }.Play(Driver);

        Assert.Equal(["IapRemoveAdPopup", "SkinUnlockNotificationRegional", "HintPopup", trialPopup], CloseEachPopupInTurn());
        // Closing the hint's popup declines it but leaves its button in the stage.
        Assert.Equal(HintIngameState.ShowButton, SaveOf(HintStage).hintState);
        Assert.Equal(parts > 0, AdsUltsMono.IsInNoAdTrial());
    }

    [Fact]
    public void A_win_brings_the_gift_the_rating_the_modes_the_reward_and_the_trial_before_the_win_screen()
    {
        new GameSetup
        {
            // The stage lies past each threshold below, so one win makes all of these popups due
            // together.
            Stage = 6,
            Preset = "halloween",
            Remote =
            {
                ["regional_skin_config"] = new { SkinId = "Luchador", WinRequire = 1 },
                ["show_rate_after_stage"] = 5,
                ["adventure_show_after_stage"] = 2,
                ["halloween_show_after_stage"] = 2,
                ["no_ad_ticket_enabled"] = true,
            },
        }.Play(Driver);
        // Popups from the start and from entering the stage are cleared away, so that only those
        // of the win are counted.
        Driver.ClosePopups();
        Driver.EnterStage(new(GameMode.Halloween) { StageId = 5 });
        Driver.ClosePopups();

        // The win is announced directly instead of played. It is the fifth Halloween stage, whose
        // reward is the Ghost.
        LevelEvent.Trigger(LevelEventType.LevelComplete);
        WaitForPopup();
        Assert.True(UserCharacterSkin.HasSkin("Ghost"));
        // The win screen is already loading, but must not appear until the last popup has closed.
        Assert.True(Driver.HasLogged("Loading Win3"));

        Assert.Equal(
            [
                "SkinUnlockNotificationRegional", "RatePopup", "AdventureModeUnlockPopup", "HalloweenModeUnlockPopup",
                "SkinUnlockNotificationHalloween", "NoAdTrial",
            ],
            CloseEachPopupInTurn());
        Driver.WaitForScene("Win3");
    }

    static bool IsPopupOpen => Manager.TopController is { } top && top != Manager.MainController && top.Canvas.HasKeys;

    /// <summary>Returns whether a popup is open over the screen, once nothing else is moving in.</summary>
    bool WaitForPopup()
    {
        // Gives up after three seconds of frames and returns false instead of failing, which is
        // how the closing loop ends.
        for (int frame = 0; frame < 3 * Time.FramesPerSecond && !IsPopupOpen; frame++)
            Driver.Step();
        return IsPopupOpen;
    }

    /// <summary>Closes each popup as it opens, and checks that none opened while another was showing.</summary>
    List<string> CloseEachPopupInTurn()
    {
        // A popup that is already open was added before the handler below could hear of it, so it
        // is entered by hand.
        List<string> added = IsPopupOpen ? [Manager.TopController!.SceneName()] : [];
        List<string> closed = [];
        Manager.onSceneAdded += popup => added.Add(popup.SceneName());
        while (WaitForPopup())
        {
            var popup = Manager.TopController!;
            Driver.Wait(0.5f);
            // Names past the closed ones are those still open. After half a second that must be
            // this popup alone, so one that opened too early shows up as an extra name.
            Assert.Equal([popup.SceneName()], added.Skip(closed.Count));
            closed.Add(popup.SceneName());
            Manager.Close(popup);
            // Until it is gone, the closing popup could be taken for the next one.
            Driver.WaitUntil(() => popup.IsDestroyed, what: $"'{popup.SceneName()}' to close");
        }
        return closed;
    }
}

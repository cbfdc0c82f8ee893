/*
 * Plays the extra modes through the real screens, with a session as the unit of progress.
 * WinTheAnnouncement wins a first stage to bring up a mode's popup, and WinAndGoOn then carries
 * the player from stage to stage. NextSession wraps an action that leads into a new stage, after
 * which Session, Playing and Checkpoint read from that one. The checkpoint tests look at what a
 * new session keeps from the one before it.
 */
using FalseFloor.Services;
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

/// <summary>The Adventure and Halloween modes as they ship, from their announcements to their last stages.</summary>
public sealed class ExtraModeTests : SessionTest
{
    const int Stages = 5;
    /// <summary>
    /// Waited out before an ad is expected, and again before one must stay away, so that its
    /// absence cannot be put down to the interval.
    /// </summary>
    const float LongerThanTheAdInterval = 30;

    static (GameMode Mode, int Stage) Playing => (Session.SessionData.Mode, Session.SessionData.StageId);

    /// <summary>
    /// Needs a loaded stage that has a current checkpoint. A fresh stage gives 0.
    /// </summary>
    static int Checkpoint => Session.StageObjectManager!.LevelManager.CurrentCheckPoint!.CheckPointOrder;

    [Theory]
    [InlineData(null)]
    [InlineData("milestones")]
    public void The_adventure_is_announced_played_to_its_reward_and_started_over_by_its_portal(string? preset)
    {
        WinTheAnnouncement(preset, "adventure_show_after_stage", "AdventureModeUnlockPopup");
        NextSession(() => Driver.ClickWhenReady("PLAY"));

        for (int stage = 1; stage <= Stages; stage++)
            WinAndGoOn(GameMode.Adventure, stage, stage == Stages ? "Explorer" : null);

        Assert.IsType<HomeController>(Manager.MainController);
        // Only the win before the announcement counts for the main road: it moves the last played
        // stage to 2, and the five adventure wins add nothing to it or to the milestone skin.
        Assert.Equal((2, 0), (LastPlayed, UserMilestoneProgress.GetMilestoneProgress("Scarab")));
        Driver.Wait(2);
        NextSession(() => Driver.ClickWhenReady("ChallengePortal"));
        Assert.Equal((GameMode.Adventure, 1), Playing);
    }

    [Fact]
    public void Halloween_is_announced_and_its_bar_promises_gifts_where_the_stages_give_them()
    {
        WinTheAnnouncement("halloween", "halloween_show_after_stage", "HalloweenModeUnlockPopup");
        // These are the stages for which WinAndGoOn is given a reward below, so the bar's promise
        // is checked against what the player then receives.
        Assert.Equal([2, 5], MarkersShowing("Reward"));
        NextSession(() => Driver.ClickWhenReady("PLAY"));
        WinAndGoOn(GameMode.Halloween, 1);
        WinAndGoOn(GameMode.Halloween, 2, "Pumpkin");

        // Stage 3 has begun but is not won, so the star stays on 2 and the player's place is 3.
        // The portal must later resume at that stage.
        Driver.Tap(Key.Escape);
        WaitForHome();
        Assert.Equal([2], MarkersShowing("Star"));
        Assert.Equal([3], MarkersShowing("Here"));

        Driver.ClickWhenReady("HalloweenPortal");
        WaitForTop("HalloweenModeUnlockPopup");
        NextSession(() => Driver.Tap(Key.Enter));
        WinAndGoOn(GameMode.Halloween, 3);
        WinAndGoOn(GameMode.Halloween, 4);
        WinAndGoOn(GameMode.Halloween, 5, "Ghost");

        Assert.Equal([2, 5], MarkersShowing("Star"));
        Assert.Empty(MarkersShowing("Here"));
    }

    [Fact]
    public void A_checkpoint_shows_its_ad_once_and_a_death_after_it_resumes_there()
    {
        new GameSetup { Stage = 8, Remote = Quiet() }.Play(Driver, new(1) { Mode = GameMode.Adventure });
        Driver.Wait(LongerThanTheAdInterval);
        Driver.PlaySteps("right to 6; wait until b left of 9.5; jump right to 12; right to 24; wait until d left of 28.5; jump");

        // The key is held until the ad appears, because the step at which the checkpoint is
        // touched is not known beforehand. The ad then stops the game's clock.
        Driver.KeyDown(Key.Right);
        Driver.WaitUntil(() => AdNetworkService.Showing is not null, what: "the checkpoint's ad");
        Driver.KeyUp(Key.Right);
        Assert.Equal((1, 0f), (Checkpoint, Time.Scale));
        Driver.WatchAd();

        // Death, retry screen and key press all belong to the old session; the checks after it
        // read the new one, which must stand at checkpoint 1 without a second ad.
        NextSession(() =>
        {
            Assert.Equal(Ending.Died, Driver.PlayNaively().Ending);
            WaitForTop("Retry");
            Driver.Wait(LongerThanTheAdInterval);
            Driver.Tap(Key.Space);
        });
        Driver.Wait(1);

        Assert.Equal((1, 1f), (Checkpoint, Time.Scale));
        Assert.Null(AdNetworkService.Showing);
        WinAndGoOn(GameMode.Adventure, 1);
        // The checkpoint belongs to one stage: the next begins at 0.
        Assert.Equal(0, Checkpoint);
    }

    [Fact]
    public void The_restart_key_keeps_a_checkpoint_reached_in_this_try()
    {
        UseCorridorFor("StagesAdventure/Stage 1");
        new GameSetup().Play(Driver, new(GameMode.Adventure));
        Driver.PlaySteps("right to 12");

        NextSession(() => Driver.Tap(Key.R));

        Assert.Equal(1, Checkpoint);
    }

    static Dictionary<string, object> Quiet() => new() { ["iap_popup_option"] = -1, ["no_ad_ticket_progress"] = 0 };

    /// <summary>
    /// Markers are numbered from 1 in the order in which they are found, which has to be the order
    /// of the stages.
    /// </summary>
    static IEnumerable<int> MarkersShowing(string icon) => Scenes.FindAll<HalloweenEventProgressMilestone>().Index()
        .Where(marker => marker.Item.GetComponentsInChildren<Image>().Exists(image => image.Name == icon))
        .Select(marker => marker.Index + 1);

    void WinTheAnnouncement(string? preset, string threshold, string popup)
    {
        UseCorridorFor("Stages/Stage 1");
        // A threshold of 1 lets a single win of stage 1 bring the announcement.
        new GameSetup { Preset = preset, Remote = new(Quiet()) { [threshold] = 1 } }.Play(Driver);
        Win();
        WaitForTop(popup);
    }

    /// <summary>Plays a stage in one go, and takes the likeliest button of each screen up to the next stage or home.</summary>
    void WinAndGoOn(GameMode mode, int stage, string? reward = null)
    {
        // Taken before the route is played, since Session will name the next stage by the time the
        // wait at the end compares the two.
        var won = Session;
        Assert.Equal((mode, stage), Playing);
        // A skin owned already would make the unlock below prove nothing.
        Assert.False(reward is not null && UserCharacterSkin.HasSkin(reward));
        Driver.PlayRoute();
        if (reward is not null)
        {
            WaitForTop($"SkinUnlockNotification{mode}");
            Driver.ClickWhenReady("Use");
            Assert.Equal(reward, UserCharacterSkin.GetCurrentSkin());
        }

        // Without money there is no such button to press, and the game goes on by itself.
        if (RemoteConfigValue.MoneyEnabled)
            Driver.ClickWhenReady("Next level");
        if (stage == Stages)
            WaitForHome();
        else
            Driver.WaitForSessionAfter(won);
    }

    void WaitForHome()
    {
        Driver.WaitForScene(HomeController.HOME_SCENE_NAME);
        // Popups may open shortly after the home screen does, and would cover its portals.
        Driver.Wait(1);
        Driver.ClosePopups();
    }
}

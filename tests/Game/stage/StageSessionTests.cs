/*
 * Follows whole sessions from entry to win, loss, skip or exit, and checks what is saved, reported
 * and shown and which stage comes next. The constructor replaces the stages in use with the
 * corridor, where going left wins and going right passes a checkpoint and then dies on spikes. A
 * test usually starts with GameSetup.Play, ends the session inside NextSession, which waits for
 * the one that follows, and then reads the saves and logged events. Session refers to whichever
 * session is current, so a test that needs the old one keeps it in a variable.
 */
using Veloria.ScenesManager;
using static KestrineGames.Platformer.GamePlatformerController;

namespace FalseFloor.Tests;

public class StageSessionTests : SessionTest
{
    const int BonusStage = 9;

    /// <summary>
    /// The test framework makes a new instance for each test case, so this content is in place
    /// before a test body starts the game.
    /// </summary>
    public StageSessionTests() => UseCorridorFor(
        "Stages/Stage 1", "Stages/Stage 2", "Stages/Stage 3", "Stages/Stage 9", "Stages/Stage 10", "StagesAdventure/Stage 1");

    /// <summary>
    /// Usable only while a stage is running and has a current checkpoint. 0 is the start and 1 is
    /// the corridor's only 'C'.
    /// </summary>
    static int Checkpoint => LevelManagerEx.Instance!.CurrentCheckPoint!.CheckPointOrder;

    [Fact]
    public void A_loss_is_booked_once_and_the_retry_resumes_at_the_checkpoint_beside_a_gravestone()
    {
        var lost = new GameSetup().Play(Driver);

        NextSession(() =>
        {
            Die();
            // The session has ended with the death, so a second loss or a late win must change
            // nothing. Otherwise the defeat count, the lives or the completed flag checked below
            // would be off.
            lost.OnLose();
            lost.OnWin();
            WaitForTop("Retry");
            Driver.Tap(Key.Space);
        });

        Assert.Equal((1, false), (SaveOf(1).defeatCountBeforeWin, SaveOf(1).isCompleted));
        Assert.Equal(2, UserInventory.GetItemOwnedAmount(ItemsId.LifeItemId));
        Assert.Equal("SpikeDeath", lost.SessionData.DieReason);
        Assert.Equal(1, Checkpoint);
        Assert.Single(Scenes.Find<GravestoneGenerator>()!.Transform.Children);
        // Exactly one event may be logged, and it already counts this death.
        Assert.Contains("\"die_time\":1", Assert.Single(GameSetup.Events("Gameplay_Lose_Stage_1")));
        Assert.True(AudioManager.Instance.IsBgmPlaying);
    }

    [Fact]
    public void The_gravestone_of_a_loss_survives_a_restart()
    {
        new GameSetup().Play(Driver);
        Die();
        WaitForTop("Retry");

        // The game is killed while the retry screen is open, so the loss must have been written by
        // then and not when the player leaves.
        Driver.Kill();
        Driver.Launch();

        Assert.Equal(1, SaveOf(1).defeatCountBeforeWin);
        Assert.Single(SaveOf(1).GetDeathLocations());
    }

    [Fact]
    public void A_loss_with_no_life_left_runs_the_record_below_zero_but_the_heart_shows_none()
    {
        new GameSetup().Play(Driver);
        UserInventory.SetItemOwnedAmount(ItemsId.LifeItemId, 0);

        Die();
        WaitForTop("Retry");

        // The stored amount may go negative, but the heart must show it as 0.
        Assert.Equal(-1, UserInventory.GetItemOwnedAmount(ItemsId.LifeItemId));
        Assert.Contains("0", Driver.Texts);
        Assert.DoesNotContain("-1", Driver.Texts);
    }

    [Fact]
    public void A_first_win_is_saved_and_reported_in_full_and_a_replay_only_moves_the_position()
    {
        new GameSetup { Stage = 10 }.Play(Driver);
        // Three defeats before the first win give a rate of 1 / (3 + 1) = 0.25 and a "die_time" of
        // 3 in the event below.
        SaveOf(10).defeatCountBeforeWin = 3;
        Driver.ClosePopups();
        Win();
        // Killing the game right after the win shows that the result is saved at once and does not
        // wait for the result screen.
        Driver.Kill();

        Driver.StartUp();
        Assert.Equal((11, 10), (LastPlayed, UserStageProgress.Instance.Data.winCount));
        Assert.Matches(
            "\"first_win_rate\":0.25,\"total_play_time_sec\":[1-9].*\"die_time\":3",
            Assert.Single(GameSetup.Events("Gameplay_Win_Stage_10")));
        Assert.Contains("jump_count", Assert.Single(GameSetup.Events("Milestone_10_Win")));
        Assert.True(Driver.HasLogged("Log AppsFlyer: Level_Complete_10"));

        // Stage 2 lies behind the player's progress. Winning it moves the last played stage to 3
        // but leaves the win count at 10, and its event has no first-win figures.
        Driver.EnterStage(new(2));
        Driver.ClosePopups();
        Win();
        Driver.Kill();
        Driver.Launch();
        Assert.Equal((3, 10), (LastPlayed, UserStageProgress.Instance.Data.winCount));
        Assert.DoesNotContain("first_win_rate", Assert.Single(GameSetup.Events("Gameplay_Win_Stage_2")));
    }

    [Fact]
    public void An_adventure_has_no_title_and_reports_the_checkpoint_of_a_loss()
    {
        new GameSetup().Play(Driver, new(GameMode.Adventure));

        Die();

        Assert.DoesNotContain("Level 1", Driver.Texts);
        // Events of this mode carry their own prefix, so a loss here must not turn up among those
        // of the basic mode.
        Assert.Contains("\"last_checkpoint\":1", Assert.Single(GameSetup.Events("Adventure_Lose_Stage_1")));
        Assert.Empty(GameSetup.Events("Gameplay_Lose"));
    }

    [Fact]
    public void The_keys_of_the_hud_restart_and_go_home_but_not_from_under_a_popup()
    {
        var first = new GameSetup().Play(Driver);
        // With this popup on top, R and Escape must not reach the session below. The waits give it
        // time to open and to close, after which the very same session must be on top again.
        Manager.Add(PopupController.POPUP_SCENE_NAME, new PopupData(PopupType.OK, "Wait"));
        Driver.Wait(1);
        Driver.Tap(Key.R);
        Driver.Tap(Key.Escape);
        Driver.Click("OK");
        Driver.Wait(1);
        Assert.Same(first, Manager.TopController);

        NextSession(() => Driver.Tap(Key.R));
        // A restart is counted as a retry and not as a defeat.
        Assert.Equal((1, 0), (SaveOf(1).retryUseCount, SaveOf(1).defeatCountBeforeWin));

        Driver.Tap(Key.Escape);
        // Leaving for home has already begun, so this late retry must not start another session in
        // its place.
        Session.Retry();
        Driver.WaitForScene("Home");
        Assert.Null(Instance);
    }

    /// <summary>
    /// Three defeats are too few. With the maximum set to 10, stage 9 still has a stage after it
    /// but stage 10 has none, and Adventure gets no offer even with enough defeats.
    /// </summary>
    [Theory]
    [InlineData(2, GameMode.Basic, 3, false)]
    [InlineData(2, GameMode.Basic, 4, true)]
    [InlineData(9, GameMode.Basic, 4, true)]
    [InlineData(10, GameMode.Basic, 4, false)]
    [InlineData(1, GameMode.Adventure, 4, false)]
    public void Skip_is_offered_after_four_defeats_where_there_is_a_stage_to_skip_to(int stage, GameMode mode, int defeats, bool offered)
    {
        new GameSetup().Play(Driver);
        GameStageConfig.Instance!.MaxStage = 10;
        // The defeats are set before the stage is entered, because the button is decided for the
        // session that starts there.
        SaveOf(stage, mode).defeatCountBeforeWin = defeats;

        Driver.EnterStage(new(stage) { Mode = mode });

        Assert.Equal(offered, Session.UiManager.SkipButton.IsActiveAndEnabled);
    }

    [Fact]
    public void Only_a_skip_ad_that_is_watched_completes_the_stage_and_it_is_no_win()
    {
        new GameSetup().Play(Driver);
        Session.OnSkipButton();
        Driver.AbandonAd();
        Driver.Wait(1);
        // The time scale is checked as well, since a game left paused after the ad would seem
        // frozen.
        Assert.Equal((1, false, 1f), (Session.SessionData.StageId, SaveOf(1).isCompleted, Time.Scale));

        NextSession(Skip);

        // The skipped stage counts as completed so that the player moves on, yet no win is
        // reported.
        Assert.Equal((2, true, 1f), (Session.SessionData.StageId, SaveOf(1).isCompleted, Time.Scale));
        Assert.Empty(GameSetup.Events("Gameplay_Win"));
    }

    [Theory]
    [InlineData("goal")]
    [InlineData("skip")]
    [InlineData("loss")]
    [InlineData("restart, then goal")]
    public void However_the_bonus_stage_ends_the_player_is_back_at_the_start_of_their_own(string ending)
    {
        // The player's own stage is 2, and the bonus stage is only a detour that must not move
        // that position.
        new GameSetup { Stage = 2 }.Play(Driver, new(BonusStage) { IsLoadFromSpin = true });
        Driver.ClosePopups();
        // A restart makes a new session, which must still know that it is a bonus stage for the
        // goal to lead back.
        if (ending.StartsWith("restart", StringComparison.Ordinal))
            NextSession(() => Driver.Tap(Key.R));
        Driver.ClosePopups();

        // DieAndRetry already waits for the next session itself, so it is not wrapped in
        // NextSession again. A retry normally resumes at the checkpoint, but here the expected
        // checkpoint is 0, the start of the player's own stage.
        if (ending == "loss")
            DieAndRetry();
        else
            NextSession(ending == "skip" ? Skip : Win);

        Assert.Equal((2, 2, 0), (Session.SessionData.StageId, LastPlayed, Checkpoint));
        Assert.False(Session.SessionData.IsLoadFromSpin || SaveOf(BonusStage).isCompleted);
    }

    [Fact]
    public void Past_the_last_stage_the_basic_mode_plays_the_last_again_and_another_mode_goes_home()
    {
        new GameSetup().Play(Driver);
        GameStageConfig.Instance!.MaxStage = 2;

        // 150 is past the maximum of 2, so stage 2 is loaded instead and the bonus flag is carried
        // over.
        Driver.EnterStage(new(150) { IsLoadFromSpin = true });
        Assert.Equal((2, true), (Session.SessionData.StageId, Session.SessionData.IsLoadFromSpin));
        Assert.True(Driver.HasLogged("Load stage 150 failed. Load stage 2 instead"));

        // A debug load may go past the maximum, but it must not move the stored position.
        Driver.EnterStage(new(3) { DebugLoad = true });
        Assert.Equal((3, 2), (Session.SessionData.StageId, LastPlayed));

        // No session follows this load, so the test waits for the home scene instead.
        LoadGameScene(new(999) { Mode = GameMode.Adventure });
        Driver.WaitForScene("Home");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_stage_that_is_missing_or_broken_gives_a_notice_and_leads_home(int stage)
    {
        // Taking out the 'P' leaves the map without a start, which makes stage 2 unreadable. Stage
        // 0 covers the case where no stage exists at all.
        LaunchWithContent(("stages/Stages/Stage 2.yaml", Corridor.Replace('P', '.')));
        new GameSetup().Play(Driver);
        Driver.AllowExceptions = true;

        Session.TransitionToLevel(checkShowAd: false, stage, showRetry: false, isWin: false, startFromLastCheckPoint: false);
        Driver.ClickWhenReady("OK");

        Driver.WaitForScene("Home");
    }

    [Fact]
    public void A_failing_popup_step_is_logged_and_the_steps_after_it_still_run_once_each()
    {
        Driver.AllowExceptions = true;
        var queue = new CommandQueue();
        var ran = new List<string>();
        Action? closePopup = null;
        // This step stays open until its callback is called, which holds back the steps behind it.
        // RunAsync must start it before returning, or closePopup would still be null when it is
        // called below.
        queue.Enqueue(() => Command.UntilCalledBack(onClosed => closePopup = onClosed));
        queue.Enqueue(() => throw new InvalidOperationException("broken step"));
        queue.Enqueue(Command.Immediate(() => ran.Add("win")));

        var run = queue.RunAsync();
        // A second run while the first is under way must return at once and not work through the
        // steps again.
        Assert.True(queue.RunAsync().IsCompleted);
        Assert.Empty(ran);
        closePopup!();
        Driver.Await(run);

        Assert.Equal(["win"], ran);
        Assert.True(Driver.HasLogged("broken step"));
    }

    [Fact]
    public void With_the_milestone_skin_already_owned_a_win_goes_straight_on()
    {
        // With the skin already owned there is nothing to offer, so the next session must come
        // without any input after the win.
        new GameSetup { Preset = "milestones", Saves = () => UserCharacterSkin.GiveSkin("Scarab") }.Play(Driver);

        NextSession(Win);

        Assert.Equal(2, Session.SessionData.StageId);
    }

    /// <summary>
    /// Calls the session's handler directly, so it also works while the skip button is hidden. It
    /// needs a running session and is passed to NextSession as the action that ends it.
    /// </summary>
    void Skip()
    {
        Session.OnSkipButton();
        Driver.WatchAd();
    }
}

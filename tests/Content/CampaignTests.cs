using FalseFloor.Services;
using Veloria.ScenesManager;

namespace FalseFloor.Tests;

/// <summary>Every shipped basic stage in one sitting, as a new player meets them: by the keys, the screens, the popups and the ads.</summary>
public sealed class CampaignTests : GameTest
{
    const float LongestWayOnSeconds = 90;

    /// <summary>What a player in a hurry to play on presses, best first.</summary>
    static readonly string[] s_wayOn = ["Use", "Next level", "OK", "Not now", "Claim", "Collect", "Continue", "Later", "No, thanks", "Close", "CloseButton"];

    bool _answering;

    [Fact]
    public void A_new_player_plays_every_basic_stage_by_its_route_without_an_error()
    {
        Driver.FrameEnded += AnswerPopups;
        Driver.StartUp();
        int last = GameStageConfig.GetMaxStage(GameMode.Basic);
        Assert.InRange(last, 100, GameConst.MAX_STAGE);
        Assert.Equal(Enumerable.Range(1, last), AssetLoadWrapper.ShippedStageIds(GameMode.Basic));

        GamePlatformerController? won = null;
        for (int stage = 1; stage <= last + 1; stage++)
        {
            // Whoever has finished the game is given the last stage again.
            int playing = Math.Min(stage, last);
            var left = won;
            Driver.WaitUntil(() => GamePlatformerController.Instance is { StageObjectManager: not null } live && live != left
                && (live.SessionData.Mode, live.SessionData.StageId) == (GameMode.Basic, playing)
                && StageObjectManager.Current is { LevelManager.Players: [{ IsDead: false, IsActiveAndEnabled: true }, ..] }
                && Focus.WorldHasKeys, LongestWayOnSeconds, $"stage {stage}");
            won = GamePlatformerController.Instance;
            if (stage <= last)
                Driver.PlayRoute();
        }

        Assert.Equal(last + 1, UserStageProgress.GetLastPlayedStage(GameMode.Basic));
        Assert.DoesNotContain(Driver.Logged, entry => entry.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Takes the likeliest button of each popup and screen, and sits through each ad. A skin earned by walking or jumping
    /// is offered in the middle of a stage, which waits meanwhile, so this answers between any two frames of a route.
    /// </summary>
    void AnswerPopups()
    {
        if (_answering || AdNetworkService.Showing is not null || s_wayOn.FirstOrDefault(Driver.CanClick) is not { } button)
            return;

        _answering = true;
        Driver.Click(button);
        _answering = false;
    }
}

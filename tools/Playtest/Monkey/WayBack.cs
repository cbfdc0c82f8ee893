using KestrineGames.Platformer;
using Veloria.ScenesManager;
using Veloria.Utils;

namespace FalseFloor.Playtest;

/// <summary>
/// A sensible player who wants to play again, from wherever the game is. They may mend their network, but cannot mend a
/// service, and do not restart the game.
/// </summary>
public sealed class WayBack(GameDriver driver, Random random)
{
    const int PatienceSeconds = 120;
    const float SecondsBetweenTries = 0.4f;
    const int FramesPerKey = 12;

    /// <summary>The stage, if nothing covers it, time runs, and it has the keys and a living player.</summary>
    public static StageObjectManager? PlayableStage =>
        GamePlatformerController.Instance is { StageObjectManager: { LevelManager.Players: [{ IsDead: false }, ..] } stage } session
        && !session.HasGameEnded() && !IsUnderPopup && !IsCovered && Focus.WorldHasKeys && Time.Scale > 0
            ? stage
            : null;

    internal static bool IsUnderPopup => Manager.TopController != Manager.MainController;

    static bool IsCovered => LoadingAnywhere.Loading || Manager.Object.ShieldActive;

    /// <summary>Returns once the player has moved in a stage, or has chosen to leave the game.</summary>
    /// <exception cref="PlaytestException">They are stuck.</exception>
    public void Find()
    {
        driver.Device.IsOnline = true;
        int lastFrame = Time.FrameCount + PatienceSeconds * Time.FramesPerSecond;
        while (!Application.QuitRequested && !(PlayableStage is { } stage && CanMoveIn(stage)))
        {
            if (Time.FrameCount > lastFrame)
                throw new PlaytestException($"The player is stuck: {Program.ToJson(GameState.Of(driver))}, covered: {IsCovered}");

            TryToGetOn();
            driver.Wait(SecondsBetweenTries);
        }
    }

    bool CanMoveIn(StageObjectManager stage)
    {
        var player = stage.PlayerCharacter.Transform;
        var start = player.Position;
        bool moved = false;
        driver.Microphone.Loudness = 0.5f;
        foreach (var key in (Key[])[Key.Right, Key.Left, Key.Up, Key.Down])
        {
            driver.Tap(key, FramesPerKey);
            moved = PlayableStage == stage && player.Position != start;
            if (moved || PlayableStage != stage)
                break;
        }
        driver.Microphone.Loudness = 0;
        return moved;
    }

    void TryToGetOn()
    {
        if (driver.CanClick("PlayHolder/Play"))
            driver.Click("PlayHolder/Play");
        else if (PlayableStage is not null)
            driver.Tap(Key.R);
        else if (random.Chance(0.6))
            driver.Tap(Key.Escape);
        else if (driver.Pressable is [_, ..] buttons && random.Chance(0.3))
            driver.Click(random.Pick(buttons));
        else
            driver.Tap(Key.Enter);
    }
}

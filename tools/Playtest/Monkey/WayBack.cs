using FalseFloor.Services;
using KestrineGames.Platformer;
using Veloria.ScenesManager;
using Veloria.Utils;

namespace FalseFloor.Playtest;

/// <summary>
/// A sensible player who wants to play again, from wherever the game is. They may mend their network, but cannot mend a
/// service, and do not restart the game.
/// </summary>
public sealed class WayBack(GameDriver driver)
{
    const int PatienceSeconds = 120;
    const float SecondsBetweenTries = 0.4f;
    const int FramesPerKey = 12;
    const string PlayButton = "PlayHolder/Play";

    readonly Dictionary<object, int> _tries = [];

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
        if (driver.CanClick(PlayButton))
            driver.Click(PlayButton);
        else if (PlayableStage is not null)
            driver.Tap(Key.R);
        else if (AdNetworkService.Showing is null && driver.Pressable is [_, ..] buttons)
            TryLeastTried(buttons);
    }

    /// <summary>The back key comes first, and then each button in turn.</summary>
    void TryLeastTried(IReadOnlyList<Selectable> buttons)
    {
        object backKey = Manager.TopController ?? (object)Key.Escape;
        object choice = buttons.Reverse().Prepend(backKey).MinBy(_tries.GetValueOrDefault)!;
        _tries[choice] = _tries.GetValueOrDefault(choice) + 1;
        if (choice is Selectable button)
            driver.Click(button);
        else
            driver.Tap(Key.Escape);
    }
}

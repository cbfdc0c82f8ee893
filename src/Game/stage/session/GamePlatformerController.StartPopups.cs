using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

// The popups that may open, one after another, as a stage begins.
public sealed partial class GamePlatformerController
{
    readonly CommandQueue _onShowQueue = new();

    /// <summary>Stacks a popup and gives the wait for it to close.</summary>
    static Task ShowPopupAsync(string sceneName, object? data = null) =>
        Command.UntilCalledBack(onClosed => Manager.Add(sceneName, data, onHidden: onClosed));

    void InitPopup()
    {
        _onShowQueue.RunAsync().Forget();
    }
}

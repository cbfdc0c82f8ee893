using FalseFloor.Game;
using KestrineGames.Platformer;
using Veloria.ScenesManager;
using Veloria.Utils;

namespace FalseFloor.Playtest;

// The way into the game, as every player goes it.
public sealed partial class GameDriver
{
    const int LongestStartUpSeconds = 60;

    /// <summary>Launches at the first scene and runs until start-up has led to another screen.</summary>
    public void StartUp()
    {
        Launch(GameInfo.FirstScene);
        FinishStartUp();
    }

    /// <summary>Runs until the first screen is uncovered, and accepts the policy on the way if asked.</summary>
    public void FinishStartUp()
    {
        WaitForScene(GameInfo.FirstScene);
        WaitUntil(() => HasLeftSplash() || Manager.TopController is PolicyAgreementController, LongestStartUpSeconds);
        if (!HasLeftSplash())
            ClickWhenReady("Accept");

        WaitUntil(HasLeftSplash, LongestStartUpSeconds, "the end of start-up");
        WaitUntilUncovered();
    }

    /// <summary>Starts a stage in the running game, by default the one played last, and runs until it is uncovered.</summary>
    public GamePlatformerController EnterStage(GamePlatformerController.GameSessionData? session = null)
    {
        var left = GamePlatformerController.Instance;
        GamePlatformerController.LoadGameScene(session);
        return WaitForSessionAfter(left);
    }

    /// <summary>Runs until another session than <paramref name="left"/> has set up its stage and is uncovered.</summary>
    public GamePlatformerController WaitForSessionAfter(GamePlatformerController? left)
    {
        WaitUntil(() => GamePlatformerController.Instance is { StageObjectManager: not null } live && live != left, what: "a new stage");
        WaitUntilUncovered();
        return GamePlatformerController.Instance!;
    }

    /// <summary>Closes every popup over the main screen, and those that follow it, without answering them.</summary>
    public void ClosePopups()
    {
        while (Manager.TopController is { } popup && popup != Manager.MainController)
        {
            Manager.Close(popup);
            WaitUntil(() => popup.IsDestroyed, what: $"'{popup.SceneName()}' to close");
            WaitUntilUncovered();
        }
    }

    static bool HasLeftSplash() => Scenes.Active.Name != GameInfo.FirstScene;

    void WaitUntilUncovered()
    {
        WaitUntil(() => !LoadingAnywhere.Loading && !Manager.Object.ShieldActive, what: "the screen to be uncovered");
        if (LoadingAnywhere.GetCachedLoadingScreen(LoadingAnywhere.WipePath) is Component wipe)
            WaitUntil(() => !wipe.GameObject.ActiveSelf, what: "the wipe to open");
    }
}

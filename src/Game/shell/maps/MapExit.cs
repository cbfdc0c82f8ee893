using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The ways out of a map screen. Only the first one that the player chooses is taken.</summary>
public sealed class MapExit : Singleton<MapExit>
{
    /// <summary>Covers the screen from the moment that the player has chosen a way out.</summary>
    [Field] GameObject _leavingShield = null!;

    public static void WipeToStage(int stageId) => LoadingAnywhere.Show(
        LoadingAnywhere.WipePath, () => GamePlatformerController.LoadGameScene(new(stageId), checkShowAd: false));

    public static void GoHome() => Leave(() => Manager.Load(HomeController.HOME_SCENE_NAME));

    public static void Leave(Action wayOut)
    {
        if (Current is not { _leavingShield: { ActiveSelf: false } shield })
            return;

        wayOut();
        shield.SetActive(true);
    }
}

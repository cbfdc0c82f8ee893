namespace KestrineGames.KestrineAdsManager.API;

/// <summary>Where an immersive ad looks for the camera that sees it.</summary>
public enum ImmersiveCameraFind
{
    None,
    MainCamera,
    CanvasParent,
    SceneManagerUiCamera,
}

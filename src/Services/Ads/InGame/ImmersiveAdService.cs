namespace FalseFloor.Services;

/// <summary>What the stand-in network's immersive ads share.</summary>
public static class ImmersiveAdService
{
    /// <summary>An ad in the world earns nothing until this camera has seen it.</summary>
    public static Camera? Camera { get; set; }

    public static void Initialize(Action onCompleted) => AdNetworkService.Initialize(onCompleted);
}

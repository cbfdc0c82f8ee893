namespace FalseFloor.Services;

/// <summary>One request for an ad that is drawn inside <paramref name="container"/>: a widget, or an object in the world.</summary>
public sealed class ImmersiveAdLoader(string adUnitId, GameObject container)
{
    public event Action<ImmersiveAd>? Loaded;
    public event Action<Exception>? Failed;
    public event Action<AdValue>? Paid;

    public bool IsInWorld { get; init; }
    public bool IsVideoEnabled { get; init; }

    /// <summary>The shapes that would do, as width and height. The stand-in always has the first.</summary>
    public required IReadOnlyList<(int Width, int Height)> AspectRatios { get; init; }

    /// <summary>What may lie over the ad without counting as hiding it.</summary>
    public IReadOnlyList<GameObject> FriendlyObjects { get; init; } = [];

    public void Load() => AdNetworkService.Request(adUnitId, error =>
    {
        if (error is null)
            Loaded?.Invoke(new ImmersiveAd(container, IsInWorld, (float)AspectRatios[0].Width / AspectRatios[0].Height, Paid));
        else
            Failed?.Invoke(error);
    });
}

using static KestrineGames.KestrineAdsManager.API.KestrineAdsManagerCallbacks.Immersive;

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The format of ads that are drawn inside the game's own scenes. Its events are raised on the network's thread.</summary>
public abstract class AbstractImmersive : Component
{
    readonly ImmersiveLoadResult _immersiveData = new();

    public enum SpaceType
    {
        NotSet,
        Canvas,
        WorldSpace,
    }

    /// <summary>The seconds for which a loaded ad may be used again.</summary>
    [Field] public float AdExpireTime { get; private set; } = 60;

    public Task<AdLoadResult?> LoadNetworkImmersive(string? placementID, RequestData requestData)
    {
        _immersiveData.Status = AdStatus.IsLoading;
        _immersiveData.AdData.RequestTime = WallClock.Now;
        return LoadAdAsync(placementID, requestData);
    }

    public virtual void DestroyNetworkImmersive(string placementID) { }

    protected static void OnImmersiveAdFailed(ImmersiveLoadResult loadResult)
    {
        loadResult.Status = AdStatus.NotLoaded;
        OnImmersiveLoadedFailedEvent.InvokeEach(loadResult.AdData);
    }

    protected static void OnAdPaid(AdData adData) => OnImmersivePaidEvent.InvokeEach(adData);

    protected abstract Task<AdLoadResult?> LoadAdAsync(string? placementID, RequestData requestData);

    protected string? GetImmersiveAdID(string? placementID)
    {
        string? candidate = AdsConfigWraper.IsUsingWaterfall()
            ? AdsConfigWraper.GetWaterfallID(AdFormat.Immersive, _immersiveData.LoadRetryAttempts)
            : NetworkFactory.GetNetWorkAdID(placementID);
        string? adID = AdsConfigWraper.IsIDValid(candidate) ? candidate : NetworkFactory.GetImmersiveID();
        Log.Info($"Return ID for Immersive {placementID}{adID}");
        return adID;
    }

    protected void OnImmersiveAdLoaded(ImmersiveLoadResult loadResult)
    {
        var ad = loadResult.AdData;
        loadResult.Status = AdStatus.Loaded;
        ad.LoadRetryAttempts = 0;
        ad.LoadTime = ad.MillisecondsSinceRequest;
        ad.ExpiredTime = WallClock.Now.AddSeconds(AdExpireTime);
        OnImmersiveLoadedEvent.InvokeEach(ad);
    }

    /// <summary>A load with its record, which counts as a native ad until it has paid.</summary>
    public class ImmersiveLoadResult : AdLoadResult
    {
        public AdData AdData { get; } = new() { AdFormat = AdFormat.Native };
        public int LoadRetryAttempts => AdData.LoadRetryAttempts;
    }

    /// <summary>What a load asks for.</summary>
    public sealed record RequestData
    {
        /// <summary>The key of the cache.</summary>
        public string VariantId { get; init; } = "";

        public SpaceType Space { get; init; } = SpaceType.Canvas;
        public bool EnableVideo { get; init; }

        /// <summary>Counts only when there are no <see cref="PossibleAspectRatios"/>.</summary>
        public Vector2 AspectRatio { get; init; } = Vector2.One;

        public Vector2 Size { get; init; } = new(100, 100);
        public Template? AdTemplate { get; init; }
        public IReadOnlyList<AdAspectRatio.Type> PossibleAspectRatios { get; init; } = [];

        /// <summary>Only reported in the log: a load that nobody waits for still fills the cache.</summary>
        public CancellationToken CancelToken { get; init; }

        public IReadOnlyList<GameObject> FriendlyUiObstructions { get; init; } = [];
    }
}

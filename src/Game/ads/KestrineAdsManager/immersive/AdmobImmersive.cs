/*
 * Gives out immersive ads by variant ID, from the cache while they are usable and from a new load
 * otherwise. LoadAdAsync tries FindReusable first and then LoadAfreshAsync, which makes a
 * container, files the entry as loading and awaits RunAsync for the loader's answer.
 * ReleaseImmersiveAd puts a used ad back to Loaded, the one status that FindReusable accepts.
 * Awake makes the pool object that containers hang under, so it must run before a load or a
 * release.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>Loads immersive ads and caches one for each variant. Between screens an ad is parked under an object that outlives them.</summary>
public sealed class AdmobImmersive : AbstractImmersive
{
    const string DefaultPlacementID = "500";
    const string ContainerName = "Immersive Pool Container";
    const string CanvasContainerPath = "ads/CanvasContainer";
    const int MaxFriendlyObjects = 2;

    /// <summary>
    /// Keyed by variant ID, not by placement. Entries of failed or destroyed ads stay in it with
    /// the status NotLoaded, which is why lookups that need a usable ad go through FindLive.
    /// </summary>
    readonly Dictionary<string, ImmersiveAdEntry> _adCache = [];
    GameObject _adContainerPool = null!;
    int _requestNumber;

    public ImmersiveAdEntry? GetCachedAd(string variantId) => _adCache.GetValueOrDefault(variantId);

    /// <summary>Parks the variant's ad for the next object that asks for it.</summary>
    public void ReleaseImmersiveAd(string variantId, GameObject? adContainer = null)
    {
        // Does nothing for a variant without a live ad. A container passed in takes the place of
        // the cached one.
        if (FindLive(variantId) is not { } result || (adContainer ?? result.CachedAdContainer) is not { } container)
            return;

        result.Status = AdStatus.Loaded;
        result.CachedAdContainer = container;
        container.SetActive(false);
        container.Transform.SetParent(_adContainerPool.Transform, keepWorldPose: false);
    }

    public override void DestroyNetworkImmersive(string placementID)
    {
        // The argument is used as the cache key, so it has to be the variant ID. A second call
        // does nothing, since the first leaves the status at NotLoaded.
        if (FindLive(placementID) is not { } result)
            return;

        result.Ad?.Destroy();
        result.CachedAdContainer?.Destroy();
        result.Status = AdStatus.NotLoaded;
    }

    protected override void Awake() => _adContainerPool = new GameObject("Ad Container Pool", Transform);

    protected override async Task<AdLoadResult?> LoadAdAsync(string? placementID, RequestData requestData)
    {
        // Errors are logged and become null, so a caller has two signs of failure to check: null,
        // or a result with the status NotLoaded.
        try
        {
            return FindReusable(requestData.VariantId) ?? await LoadAfreshAsync(placementID, requestData);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }

    static ImmersiveAdLoader CreateLoader(string adUnitId, GameObject container, RequestData request)
    {
        if (request.Space == SpaceType.Canvas)
            container.RectTransform.Size = request.Size;
        if (request.FriendlyUiObstructions.Count > MaxFriendlyObjects)
            Log.Error("[Immersive] Only 2 friendly UI game objects are allowed");

        Log.Info("Immersive Build ad loader");
        // Listed shapes win over the single AspectRatio, whose fractions are cut off by the cast:
        // 1.9 by 1 is sent as 1:1.
        return new ImmersiveAdLoader(adUnitId, container)
        {
            IsInWorld = request.Space == SpaceType.WorldSpace,
            IsVideoEnabled = request.EnableVideo,
            AspectRatios = request.PossibleAspectRatios.Count > 0
                ? [.. request.PossibleAspectRatios.Select(type => new AdAspectRatio(type).Sides)]
                : [((int)request.AspectRatio.X, (int)request.AspectRatio.Y)],
            FriendlyObjects = request.FriendlyUiObstructions,
        };
    }

    static void RegisterEventHandlers(ImmersiveAdLoader adLoader, AdData adData) => adLoader.Paid += value =>
    {
        // Changed before Pay, so that the paid event reports the ad as immersive.
        adData.AdFormat = AdFormat.Immersive;
        adData.Pay(value, () => OnAdPaid(adData));
    };

    /// <summary>
    /// Counts an ad that is still loading as live; only a missing entry or one with NotLoaded gives
    /// null.
    /// </summary>
    AdmobImmersiveLoadResult? FindLive(string variantId) =>
        GetCachedAd(variantId)?.LoadResult is { Status: not AdStatus.NotLoaded } result ? result : null;

    /// <summary>The cached ad if it is still good. One that is not gets destroyed.</summary>
    AdmobImmersiveLoadResult? FindReusable(string variantId)
    {
        // An ad that is loading or in use is not shared: the caller gets null and starts a load of
        // its own for the variant.
        if (FindLive(variantId) is not { Status: AdStatus.Loaded } cached)
            return null;

        if (!cached.CachedAdContainer.IsAlive())
            Log.Error("[Immersive] Ad loaded but the cached ad was destroyed.");
        else if (WallClock.Now >= cached.AdData.ExpiredTime)
            Log.Info("[Immersive] Ad expired. Destroy old ad.");
        else
            return cached;

        // Reached when the container is gone or the time is up; it clears what is left before the
        // new load.
        DestroyNetworkImmersive(variantId);
        return null;
    }

    async Task<AdLoadResult?> LoadAfreshAsync(string? placementID, RequestData request)
    {
        // Checked before a container is made, so a missing ID leaves nothing to clean up.
        if (GetImmersiveAdID(placementID) is not { Length: > 0 } adUnitId)
        {
            Log.Warning("[AdmobImmersive] Invalid ad unit ID");
            return null;
        }

        var container = CreateContainer(request);
        var result = new AdmobImmersiveLoadResult
        {
            Status = AdStatus.IsLoading,
            CachedAdContainer = container,
            AdData = { PlacementID = string.IsNullOrEmpty(placementID) ? DefaultPlacementID : placementID, AdID = adUnitId },
        };
        // The variant's earlier ad is destroyed while the entry still leads to it, as the next
        // line overwrites that entry.
        GetCachedAd(request.VariantId)?.LoadResult.Ad?.Destroy();
        _adCache[request.VariantId] = new(result);

        result.Ad = await RunAsync(CreateLoader(adUnitId, container, request), result, request.CancelToken);
        // The entry is an immutable record, so a finished load replaces it around the same result.
        // The time stays null after a failure.
        _adCache[request.VariantId] = new(result, result.Ad is null ? null : WallClock.Now);
        if (result.Ad is null)
            container.Destroy();
        else
            Log.Info("Immersive ad is ready");
        return result;
    }

    GameObject CreateContainer(RequestData request)
    {
        // The request's own template comes first, then the stock canvas one. World space has no
        // stock template, so there a plain object is made below.
        var template = request.AdTemplate ?? (request.Space == SpaceType.WorldSpace ? null : Resources.Load<Template>(CanvasContainerPath));
        var container = template?.Instantiate(_adContainerPool.Transform) ?? new GameObject(ContainerName, _adContainerPool.Transform);
        container.Name = ContainerName;
        container.GetComponent<Renderer>()?.Enabled = false;
        container.GetComponent<Collider2D>()?.Enabled = false;
        return container;
    }

    /// <summary>The loader's reports only touch the record; the caller goes on inside the frame.</summary>
    async Task<ImmersiveAd?> RunAsync(ImmersiveAdLoader loader, ImmersiveLoadResult result, CancellationToken token)
    {
        int number = ++_requestNumber;
        // Turns the loader's two events into one awaited answer. SetResult throws on a second
        // call, so a loader must report just once, either loaded or failed.
        var answer = new TaskCompletionSource<ImmersiveAd?>();
        loader.Loaded += ad =>
        {
            LogStep("ad loaded");
            // Recorded before the answer is set, so the code that awaits it finds the status
            // already at Loaded.
            OnImmersiveAdLoaded(result);
            answer.SetResult(ad);
        };
        loader.Failed += error =>
        {
            LogStep("ad load failed");
            result.AdData.Fail(error.Message, () => OnImmersiveAdFailed(result));
            answer.SetResult(null);
        };
        RegisterEventHandlers(loader, result.AdData);

        Log.Info("Immersive load ad loader");
        // Comes after the handlers are attached, so that no report can be missed.
        loader.Load();
        var loaded = await answer.Task;
        LogStep("resolve ad");
        return loaded;

        void LogStep(string step) => Log.Info($"[Immersive] {step}. Request {number}. Cancel: {token.IsCancellationRequested}");
    }

    /// <summary>A variant's latest load, and when it succeeded.</summary>
    public sealed record ImmersiveAdEntry(AdmobImmersiveLoadResult LoadResult, DateTime? LoadCompletedTime = null);
}

/*
 * Carries one immersive ad from request to display and back. Start, ShowAd or an outside caller
 * reaches Initialize, which checks permission and starts LoadAndShowAd; a loaded ad and its
 * container go on to Display, where the subclass's ShowImmersiveAd places them. Hiding sets the
 * pivot's scale to zero and keeps the real one in _showScale, so subclasses must resize through
 * ShownScale. _poolableContainer marks ownership: while it is set, OnDestroy has the ad destroyed,
 * and once OnSceneChange has released it to the cache, OnDestroy leaves the ad alone.
 */
using Veloria.ScenesManager;

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>Shows one immersive ad in a scene, and hands it back to the cache when the screen changes. It hides by its scale.</summary>
public abstract class AdmobImmersiveObject : Component
{
    /// <summary>
    /// GetMatchingRatio compares quotients, and the first entry wins a tie: 300 by 100 is 3, the
    /// nearest quotient is 3.2, and (32, 10) is returned rather than the equal (16, 5). The order
    /// of entries therefore matters.
    /// </summary>
    static readonly Vector2[] supportedAspectRatios =
    [
        new(1, 1), new(32, 10), new(6, 5), new(1, 2), new(32, 5), new(16, 5), new(364, 45), new(4, 5), new(97, 25), new(19, 10), new(39, 5),
    ];

    /// <summary>
    /// Its token goes out with the request, and LoadAndShowAd tests it again after the wait,
    /// because the object may be destroyed while the load is under way.
    /// </summary>
    readonly CancellationTokenSource _destroyCts = new();

    [Field] ImmersivePlacementVariant _placementVariant = null!;
    [Field] GameObject? _loadingIndicator;
    [Field] AdLoadTriggerType _adLoadTriggerType;
    [Field] Transform? _adPivot;
    [Field] Template? _adTemplate;
    [Field] ImmersiveCameraFind _cameraFindOption = ImmersiveCameraFind.CanvasParent;
    [Field] bool _cacheAdOnSceneChange = true;
    [Field] Camera? _mainCamera;
    [Field] bool _disableIfAdRemoved;

    ImmersiveAd? _displayAd;
    GameObject? _poolableContainer;
    /// <summary>
    /// Set when a load begins and not cleared when it ends, so ShowAd starts a load only if none
    /// has been started before.
    /// </summary>
    bool _loading;
    bool _isHidden;
    Vector2 _showScale = Vector2.One;

    /// <summary>
    /// With None, Start requests nothing, and the load waits for a call to Initialize,
    /// LoadAndShowAd or ShowAd.
    /// </summary>
    public enum AdLoadTriggerType
    {
        OnStart,
        None,
    }

    [Field] public List<GameObject> FriendlyUiObstructions { get; private set; } = [];
    [Field] public WiredEvent OnAdLoadFailed { get; private set; } = new();
    [Field] public WiredEvent OnAdDisplayed { get; private set; } = new();

    public string PlacementId => _placementVariant.Data.PlacementId;
    public Transform AdPivot => _adPivot ?? Transform;

    /// <summary>The scale that the pivot has whenever the ad is not hidden.</summary>
    protected Vector2 ShownScale
    {
        get => _isHidden ? _showScale : AdPivot.LocalScale;
        set
        {
            _showScale = value;
            // While hidden, the pivot stays at zero and the new value waits in _showScale for
            // ShowAd. An ad that arrives under a popup can thus be resized without appearing.
            AdPivot.LocalScale = _isHidden ? Vector2.Zero : value;
        }
    }

    /// <summary>The supported shape that is nearest to this one.</summary>
    public static Vector2 GetMatchingRatio(float width, float height) =>
        supportedAspectRatios.MinBy(ratio => MathF.Abs(ratio.X / ratio.Y - width / height));

    public void Initialize()
    {
        // A refusal switches the whole object off, not just the ad.
        if (IsAllowed())
            LoadAndShowAd(PlacementId).Forget();
        else
            Deactivate();
    }

    public async Task LoadAndShowAd(string placementId)
    {
        Log.Info("Immersive ad object show ad");
        _loading = true;
        var result = await AdmobAdsManager.Instance.LoadImmersiveAsync(placementId, CreateRequestData());
        if (_destroyCts.IsCancellationRequested)
        {
            Log.Info("[Immersive] Canvas object destroyed. Canceling.");
            return;
        }

        // A Loaded result whose ad is missing or whose container has been destroyed fails this
        // match and is reported as a failure. A null result ends quietly, without OnAdLoadFailed.
        if (result is AdmobImmersiveLoadResult { Status: AdStatus.Loaded, Ad: { } ad, CachedAdContainer: { IsDestroyed: false } container })
            Display(ad, container);
        else if (result is not null)
            ReportFailure(placementId, result.Status);
    }

    /// <summary>May be called again while hidden, as it is under a second popup.</summary>
    public virtual void HideAd()
    {
        // Must come before the flag is set. On a second call ShownScale returns the saved scale,
        // not the pivot's zero, so the real size survives repeated hiding.
        _showScale = ShownScale;
        _isHidden = true;
        AdPivot.LocalScale = Vector2.Zero;
    }

    public virtual void ShowAd()
    {
        // Read while _isHidden still holds its old value: a hidden ad gets its saved scale back,
        // and a visible one keeps the scale it has.
        AdPivot.LocalScale = ShownScale;
        _isHidden = false;
        if (!_loading)
            Initialize();
    }

    public void Deactivate() => GameObject.SetActive(false);

    public virtual float GetAdScale(float adAspectRatio) => Transform.WorldScale.X;

    protected override void OnEnable() => KestrineAdsManagerCallbacks.Common.OnSetRemoveAd += OnSetRemoveAd;

    protected override void Start()
    {
        if (_adLoadTriggerType == AdLoadTriggerType.OnStart)
            Initialize();
    }

    protected override void OnDisable() => KestrineAdsManagerCallbacks.Common.OnSetRemoveAd -= OnSetRemoveAd;

    protected override void OnDestroy()
    {
        _destroyCts.Cancel();
        Manager.onSceneLoadStart -= OnSceneChange;
        if (_displayAd is not null && _poolableContainer is not null)
            KestrineAdsManager.Current?.DestroyImmersive(PlacementId);
    }

    /// <summary>
    /// Overrides place the ad first and call this last, so that it is in position when it is shown
    /// and OnAdDisplayed is raised.
    /// </summary>
    protected virtual void ShowImmersiveAd(ImmersiveAd displayAd, GameObject adContainer)
    {
        displayAd.Show();
        OnAdDisplayed.Invoke();
    }

    protected virtual AbstractImmersive.RequestData CreateRequestData() => new()
    {
        CancelToken = _destroyCts.Token,
        AdTemplate = _adTemplate,
        PossibleAspectRatios = _placementVariant.Data.AdAspectRatioTypes,
        VariantId = _placementVariant.Data.GetVariantId(),
        FriendlyUiObstructions = FriendlyUiObstructions,
    };

    // Nothing is requested before the library has started, which is where the player is asked for consent.
    bool IsAllowed() => KestrineAdsManager.Current is { IsInitialized: true } ads
        && (ads.CanShowAds() || !_disableIfAdRemoved)
        && AdsRemoteConfigManager.CheckCanShowAdFromRemoteConfig(PlacementId);

    void Display(ImmersiveAd ad, GameObject container)
    {
        if (_cacheAdOnSceneChange)
            Manager.onSceneLoadStart += OnSceneChange;

        _loadingIndicator?.SetActive(false);
        _displayAd = ad;
        _poolableContainer = container;
        ShowImmersiveAd(ad, container);
        FindCamera();
        // Activated last, once the ad is placed and the camera is set. Listeners of OnAdDisplayed
        // therefore run before this activation.
        container.SetActive(true);
    }

    void ReportFailure(string placementId, AdStatus status)
    {
        if (status == AdStatus.NotLoaded)
            Log.Info($"Ad {placementId} load failed. Should try to reload?");
        else if (status == AdStatus.Loaded)
            Log.Error($"Ad object ({placementId}) is null.");
        else
            Log.Error($"Ad {placementId} is already loading. Only one instance can only be shown at the same time.");
        OnAdLoadFailed.Invoke();
    }

    void FindCamera()
    {
        // A camera assigned in the field wins over the search. The result goes to a static
        // property, so the ad displayed last decides the camera. With the option None, finding no
        // camera is not an error.
        if ((_mainCamera ?? SearchCamera()) is { } camera)
            ImmersiveAdService.Camera = camera;
        else if (_cameraFindOption != ImmersiveCameraFind.None)
            Log.Error("Failed to find camera for Immersive Ad.");
    }

    // Canvases have no cameras of their own here: they lie over the main one.
    Camera? SearchCamera() => _cameraFindOption switch
    {
        ImmersiveCameraFind.MainCamera => Camera.Main,
        ImmersiveCameraFind.CanvasParent when Canvas.Of(this) is not null => Camera.Main,
        ImmersiveCameraFind.SceneManagerUiCamera => Manager.Object.BgCamera.OrNull()?.GetComponentInChildren<Camera>(),
        _ => null,
    };

    void OnSceneChange(string targetSceneName)
    {
        Manager.onSceneLoadStart -= OnSceneChange;
        if (_poolableContainer is not null)
            AdmobAdsManager.Instance.ReleaseImmersive(_placementVariant.Data.GetVariantId(), _poolableContainer);
        // Clearing the reference gives up ownership. Otherwise OnDestroy would destroy an ad that
        // the cache now holds.
        _poolableContainer = null;
    }

    void OnSetRemoveAd(bool isRemoved)
    {
        if (isRemoved)
            Deactivate();
    }
}

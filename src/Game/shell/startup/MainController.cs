/*
 * Runs start-up as one routine, CoStartUp, which Start launches. It starts the Firebase and store
 * services, waits a limited time for the remote config, begins loading content in the background
 * and asks for the policy. It then waits for the store, the ads and the content before the closing
 * animation calls Finish. The services report through callbacks that set fields, and the routine
 * polls those fields. Meanwhile CoMoveBar moves the bar towards _loadingValue. Finish hands over
 * to a deep link or to OpenFirstScreen.
 */
using Veloria.InAppPurchase;

namespace Veloria.ScenesManager;

/// <summary>The splash screen, which starts the services in order and then opens the first screen.</summary>
public sealed class MainController : Controller
{
    const float PollSeconds = 0.01f;
    /// <summary>
    /// Polls are counted, not timed: 201 waits of 0.01 s give a service about 2 seconds, and the
    /// 500 for content about 5.
    /// </summary>
    const int ServicePolls = 201;
    const int ContentPolls = 500;
    const float ProgressAfterPolicy = 0.9f;
    const float BarRunStep = 0.004f;
    const float BarCreepStep = 0.0002f;
    const float ShieldAlpha = 0.8f;
    const string VersionCode = "1";

    [Field] ProgressBar _loadProgress = null!;
    [Field] MainSceneAnimationController _mainAnimationController = null!;
    [Field] DeepLinkHandler? _deepLinkHandler;

    float _loadingValue;
    /// <summary>
    /// Null means no report yet. True and false both end the wait, so a failed fetch does not use
    /// up the whole limit.
    /// </summary>
    bool? _firebaseRemoteConfigFetched;
    bool? _iapInitialized;
    bool _addressableLoaded;

    /// <summary>What the bar is moving towards. Setting it puts the bar there at once.</summary>
    public float LoadingValue
    {
        get => _loadingValue;
        set => _loadProgress.Value = _loadingValue = value;
    }

    public override string SceneName() => GameInfo.FirstScene;

    public override void OnKeyBack() { }

    protected override void Start() => StartRoutine(CoStartUp());

    static void LogStep(string step) => Log.Info($"Init {step} {Time.RealElapsed}");

    /// <summary>Start-up goes on without a service that is slow; its handler still runs when it does report.</summary>
    static IEnumerator<Wait> CoPoll(Func<bool> isDone, int polls)
    {
        // The test comes before the wait, so a service that has already reported costs no delay.
        for (; polls > 0 && !isDone(); polls--)
            yield return Wait.RealSeconds(PollSeconds);
    }

    static IEnumerator<Wait> CoAskForPolicy()
    {
        LogStep("Policy");
        bool isRequired = FirebaseRemoteConfigHelper.GetBool(RemoteConfigKey.show_policy_on_start, false);
        if (!isRequired || PolicyAgreementController.HasAcceptedPolicy())
            yield break;

        Log.Info("Open Policy");
        bool isPolicyFinished = false;
        Manager.Add(PolicyAgreementController.POLICYAGREEMENT_SCENE_NAME, onHidden: () => isPolicyFinished = true);
        yield return Wait.Until(() => isPolicyFinished);
    }

    // No limit here: the ad library bounds its own waits and always calls back.
    static IEnumerator<Wait> CoStartAds()
    {
        LogStep("AdsManager");
        bool isAdInitialized = false;
        // The callback's argument is ignored: start-up goes on whatever the result.
        KestrineAdsManager.Instance.Initialize(_ => isAdInitialized = true, waitForRemoveAdValue: false);
        yield return Wait.Until(() => isAdInitialized);
    }

    static void OnFirebaseReady(object? sender, bool isReady)
    {
        FirebaseManager.SetLogEventEnabled(true);
        FirebaseManager.LogEvent("Splash_Show");
        FirebaseManager.LogScreenView("Splash", GameInfo.FirstScene);
        FirebaseManager.SetUserProperties(nameof(VersionCode), VersionCode);
    }

    static void OpenFirstScreen()
    {
        // The wipe must cover the screen before the load begins, or the change of scene would
        // show.
        LoadingAnywhere.Show(LoadingAnywhere.WipePath);
        (LoadingAnywhere.GetCachedLoadingScreen(LoadingAnywhere.WipePath) as LoadingScreenCircleWipe)?.ShowInstantly();
        // CoStartUp has already counted this session, so 1 means the first one, which goes
        // straight into the game.
        if (AppSession.GetSessionNumber() == 1)
            GamePlatformerController.LoadGameScene();
        else
            Manager.Load(HomeController.HOME_SCENE_NAME);
    }

    IEnumerator<Wait> CoStartUp()
    {
        _mainAnimationController.SetUpLoadingAnimation();
        AppSession.IncreaseSessionNumber();
        Manager.ShieldColor = Color.Black with { A = ShieldAlpha };
        Manager.SceneFadeDuration = 0;
        StartRoutine(CoMoveBar());

        StartServices();
        StartStore();
        yield return Wait.For(CoPoll(() => _firebaseRemoteConfigFetched.HasValue, ServicePolls));
        // Reads the catalogue address from the remote config, hence its place after that wait. It
        // is not awaited, so content loads while the popup and the ads are dealt with.
        InitContentAsync().Forget();
        yield return Wait.For(CoAskForPolicy());

        // Sets the field and not the property, so the bar runs there instead of jumping: from 0 to
        // 0.9 takes 225 frames at 0.004 each.
        _loadingValue = ProgressAfterPolicy;
        LogStep("IAP");
        yield return Wait.For(CoPoll(() => _iapInitialized.HasValue, ServicePolls));
        yield return Wait.For(CoStartAds());
        yield return Wait.For(CoPoll(() => _addressableLoaded, ContentPolls));

        LoadingValue = 1;
        yield return Wait.For(_mainAnimationController.CoEndAnimation(Finish));
    }

    void StartServices()
    {
        LogStep("Firebased");
        FirebaseManager.CheckWaitForReady(OnFirebaseReady);
        FirebaseRemoteConfigHelper.CheckAndHandleFetchConfig(OnFirebaseRemoteConfigReady);
    }

    void StartStore()
    {
        var store = InAppPurchaseHelper.Instance;
        DebugConsumePurchase.CheckConsumeAllIAPProducts(store);
        // Subscribed before Initialize, so that a report made during that call is not missed.
        store.onInitializeComplete += OnStoreReady;
        store.Initialize();
    }

    void OnStoreReady(bool success)
    {
        _iapInitialized = success;
        if (!success)
            return;

        HandleIAPEvent.ToggleOfflineMode(PopupViewUtils.OwnsOfflineMode());
        HandleIAPEvent.RestoreBoughtSkins();
    }

    void OnFirebaseRemoteConfigReady(object? sender, bool success)
    {
        _firebaseRemoteConfigFetched = success;
        RemoteConfigValue.CopyAtStartUp();
        AdsUltsMono.Instance.SetUp();
        ImmersiveAdsManager.Instance?.SetUp();
    }

    async Task InitContentAsync()
    {
        await AddressableUtils.InitializeCatalog(FirebaseRemoteConfigHelper.GetString(RemoteConfigKey.dlc_catalog_url));
        await GameStageConfig.InitAddressable();
        // Reached only if both awaits succeed. After an exception it stays false, and CoStartUp
        // goes on when its polls run out.
        _addressableLoaded = true;
    }

    IEnumerator<Wait> CoMoveBar()
    {
        while (_loadProgress.Value < 1)
        {
            // Past its target the bar still creeps, so it never seems stuck. Setting LoadingValue
            // to 1 ends the loop.
            _loadProgress.Value += _loadProgress.Value < _loadingValue ? BarRunStep : BarCreepStep;
            yield return Wait.Frame;
        }
    }

    void Finish()
    {
        DebugManager.PlaceTools();
        if (_deepLinkHandler.IsAlive())
            _deepLinkHandler.CheckDeepLink(onFailed: OpenFirstScreen);
        else
            OpenFirstScreen();
    }
}

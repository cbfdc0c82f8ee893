/*
 * Keeps a single manager alive across scenes and runs the start-up of the ad network as a routine.
 * That routine starts the network, then the privacy flow, then the check of the remote
 * configuration that may start immersive ads. The immersive calls are passed on to the wrapper
 * held in AdComponents.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The one network manager. Its start-up goes on after a bounded wait for the network and another for consent.</summary>
public sealed class AdmobAdsManager : AbstractNetworkAdsManager
{
    const string TemplatePath = "Admob_AdsManager";
    const float StepTimeout = 5;

    static AdmobAdsManager? s_instance;

    /// <summary>
    /// Instantiates the template when no live manager exists, so the first use may create one.
    /// </summary>
    public static AdmobAdsManager Instance => s_instance.OrNull() ?? Resources.Load<Template>(TemplatePath).Instantiate<AdmobAdsManager>();

    public override void Initialize() => StartRoutine(CoInitialize());

    public override void OpenDebuggerMenu() => AdNetworkService.OpenAdInspector();

    /// <summary>
    /// The cast throws if the component set there is of another type.
    /// </summary>
    public AdmobImmersive GetImmersiveWrapper() => (AdmobImmersive)AdComponents.immersiveAd;

    public override void InitializeImmersive() => ImmersiveAdService.Initialize(() => Log.Info("[Immersive] Initialized"));

    public Task<AdLoadResult?> LoadImmersiveAsync(string? placementID, AbstractImmersive.RequestData requestData) =>
        GetImmersiveWrapper().LoadNetworkImmersive(placementID, requestData);

    public void ReleaseImmersive(string variantId, GameObject? adContainer = null) =>
        GetImmersiveWrapper().ReleaseImmersiveAd(variantId, adContainer);

    public override void DestroyImmersive(string placementID) => GetImmersiveWrapper().DestroyNetworkImmersive(placementID);

    protected override void Awake()
    {
        // A second copy destroys itself and leaves the first in place.
        if (s_instance.IsAlive())
        {
            GameObject.Destroy();
            return;
        }

        s_instance = this;
        GameObject.KeepAcrossScenes();
    }

    IEnumerator<Wait> CoInitialize()
    {
        bool started = false;
        AdNetworkService.Initialize(() => started = true);
        // The result is not checked afterwards: if the callback has not come by the timeout,
        // start-up goes on and the callback only sets a variable.
        yield return Poll.Until(() => started, StepTimeout, Time.RealDeltaTime);

        AdComponents.privacyFlow.InitPolicyFlow();
        // The answer is null until it is known, so a refusal ends the wait just as consent does.
        yield return Poll.Until(() => AdComponents.privacyFlow.CanRequestAds().HasValue, StepTimeout);
        FirebaseRemoteConfigHelper.CheckAndHandleFetchConfig(CheckInitializeImmersive);
        OnInitializeCompleted();
    }

    /// <summary>
    /// The outcome of the fetch is not consulted; only the enabled setting decides.
    /// </summary>
    void CheckInitializeImmersive(object? sender, bool fetchSuccess)
    {
        if (KestrineAdsManager.Instance.IsImmersiveAdEnabled())
            InitializeImmersive();
    }
}

/*
 * Joins the facade to the formats of one network. A subclass implements Initialize and calls
 * OnInitializeCompleted when its network is ready, which ends the wait in CoStartNetwork. The
 * remaining calls go straight to a format in AdComponents, without checking initialisation,
 * removed ads or the remote table, so callers must have done that.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>One ad network as the facade sees it: it starts the network, and hands each request to the format it is for.</summary>
public abstract class AbstractNetworkAdsManager : Component
{
    /// <summary>
    /// Null until the template's wiring fills it. The null! only quiets the compiler, so a call on
    /// an unwired manager throws.
    /// </summary>
    [Field] protected ComponentData AdComponents { get; private set; } = null!;

    /// <summary>
    /// Goes from false to true once and is not taken back.
    /// </summary>
    public bool InitCompleted { get; private set; }
    public bool IsInitialized => InitCompleted;

    /// <summary>
    /// May return before the network is ready, as CoStartNetwork goes on to poll InitCompleted.
    /// </summary>
    public abstract void Initialize();

    public abstract void OpenDebuggerMenu();

    /// <summary>
    /// Does nothing by default, so a network without immersive ads need not override it. The same
    /// goes for DestroyImmersive.
    /// </summary>
    public virtual void InitializeImmersive() { }

    public virtual void DestroyImmersive(string placementID) { }

    public void ShowConsentForm(Action<bool>? onShown) => AdComponents.privacyFlow.ShowConsentForm(onShown);

    /// <summary>
    /// CoStartNetwork asks this before InitCompleted is known, to decide how long to wait, so the
    /// privacy flow must be able to answer that early.
    /// </summary>
    public bool IsUserInGDPRGeography() => AdComponents.privacyFlow.IsUserInGDPRGeography();

    public void ResetConsentFormValue() => AdComponents.privacyFlow.ResetForm();

    public void ShowBanner(string? placementID, bool isCollapsible, BannerSize size, BannerPosition position) =>
        AdComponents.bannerAd.ShowBanner(placementID, isCollapsible, size, position);

    public void HideBanner() => AdComponents.bannerAd.HideBanner();

    public void DestroyBanner() => AdComponents.bannerAd.DestroyBanner();

    public bool IsBannerOn() => AdComponents.bannerAd.IsBannerOn();

    public void ToggleAutoRefreshBanner(bool isOn) => AdComponents.bannerAd.ToggleAutoRefreshBanner(isOn);

    public void ManualRefreshBanner() => AdComponents.bannerAd.ManualRefreshBanner();

    /// <summary>
    /// CoPreloadAds calls the preload methods directly on the network, so the remove-ads check for
    /// open ads and interstitials is made there and not in the facade.
    /// </summary>
    public void PreloadOpenAd() => AdComponents.openAd.PreloadOpenAd();

    public void LoadOpenAd(string? placementID) => AdComponents.openAd.LoadOpenAd(placementID);

    public void ShowOpenAd(string? placementID, Action? onAdClosed) => AdComponents.openAd.ShowOpenAd(placementID, onAdClosed);

    /// <summary>One app-open ad serves every placement.</summary>
    public bool IsOpenAdAvailable(string? placementID) => AdComponents.openAd.IsOpenAdReadyToShow();

    public bool IsShowingOpenAd() => AdComponents.openAd.IsShowingOpenAd();

    public void PreloadInterstitial() => AdComponents.interstitialAd.PreloadInterstitial();

    public void LoadInterstitial(string? placementID) => AdComponents.interstitialAd.LoadInterstitial(placementID);

    public void ShowInterstitial(string? placementID, Action? onAdClosed, float minLoadingTime) =>
        AdComponents.interstitialAd.ShowInterstitial(placementID, onAdClosed, minLoadingTime);

    /// <summary>
    /// Not a pure query: with no ad ID set yet, the format takes one from this placement.
    /// </summary>
    public bool CanShowInterstitial(string? placementID) => AdComponents.interstitialAd.IsInterstitialReadyToShow(placementID);

    public bool HasEnoughTimePassedSinceLastInter() => AdComponents.interstitialAd.HasEnoughTimePassedSinceLastInter();

    public void ResetTimeBetweenInterCountDown() => AdComponents.interstitialAd.ResetTimeBetweenInterCountDown();

    public bool IsShowingInterstitial() => AdComponents.interstitialAd.IsShowingInter();

    public void PreloadRewardedAd() => AdComponents.rewardedAd.PreloadRewardedAds();

    public void LoadRewarded(string? placementID) => AdComponents.rewardedAd.LoadReward(placementID);

    /// <summary>
    /// The callback carries a bool, unlike those of the other formats, so a caller can tell an
    /// earned reward from a closed or refused ad.
    /// </summary>
    public void ShowRewarded(string? placementID, Action<bool>? rewardCallback, float minLoadingTime) =>
        AdComponents.rewardedAd.ShowRewarded(placementID, rewardCallback, minLoadingTime);

    public bool CanShowRewardedAd(string? placementID) => AdComponents.rewardedAd.IsRewardedReadyToShow(placementID);

    public bool IsShowingRewarded() => AdComponents.rewardedAd.IsShowingRewarded();

    /// <summary>
    /// For the subclass to call when its network reports ready. A call after the time limit still
    /// sets the flag, though start-up has moved on by then.
    /// </summary>
    protected void OnInitializeCompleted() => InitCompleted = true;

    /// <summary>The network's formats, wired in its template.</summary>
    public sealed class ComponentData
    {
        /// <summary>
        /// A format left unwired compiles, and fails only when the first request for it arrives.
        /// </summary>
        [Field] public AbstractPolicyFlow privacyFlow = null!;
        [Field] public AbstractBanner bannerAd = null!;
        [Field] public AbstractOpenAd openAd = null!;
        [Field] public AbstractInterstitial interstitialAd = null!;
        [Field] public AbstractRewarded rewardedAd = null!;
        [Field] public AbstractRewardedInterstitial rewardedInterstitialAd = null!;
        [Field] public AbstractImmersive immersiveAd = null!;
    }
}

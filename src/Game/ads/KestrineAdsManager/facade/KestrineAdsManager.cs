/*
 * Passes the game's ad calls to the active network manager, which hands them to the format
 * concerned. Calls go through Network, which is null until CoStartNetwork has set IsInitialized,
 * or through NetworkFor, which also applies the remove-ads flag and the remote table. A null from
 * either drops a load, turns a query into false and makes a show run its callback itself. The
 * formats reach back through Instance for the settings and the loading overlay, so this object
 * must outlive them.
 */
using KestrineGames.KestrineAdsManager.Settings;

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>
/// The game's one door to advertising. It lets a request through to the network only once it is initialised, while ads are not
/// removed and the remote table allows the placement; a show that it refuses is answered at once.
/// </summary>
public sealed partial class KestrineAdsManager : PersistentSingleton<KestrineAdsManager>
{
    public const string TemplatePath = "KestrineAdsManager";
    /// <summary>
    /// The name under which the flag is saved on the device. Changing it would cut players off from
    /// the value they already have, and the same holds for SessionCountKey.
    /// </summary>
    public const string RemoveAdKey = "REMOVE_AD";
    public const string SessionCountKey = "SESSION_COUNT";

    [Field] SplashOpenSetting _splashOpenSetting = new();

    /// <summary>
    /// Null means not known yet, and CanShowAds lets ads through in that state: null and false both
    /// allow them, and only true stops them.
    /// </summary>
    bool? _isAdRemoved;
    AbstractNetworkAdsManager? _activeAdsManager;
    AdsNetworkSetting? _adsSetting;

    public static KestrineAdsManager Instance => Current ?? FindOrCreateWithWarning();

    /// <summary>
    /// The formats read these setting objects at the moment of use, so a change made at run time
    /// affects the next load or show. WithoutReloads depends on that.
    /// </summary>
    [Field] public SettingData GeneralSetting { get; private set; } = new();
    [Field] public RemoteConfigSettingData RemoteConfigSetting { get; private set; } = new();
    [Field] public BannerSettingData BannerSetting { get; private set; } = new();
    [Field] public OpenAdSettingData OpenAdSetting { get; private set; } = new();
    [Field] public InterstitialSettingData InterstitialSetting { get; private set; } = new();
    [Field] public RewardedSettingData RewardedSetting { get; private set; } = new();
    [Field] public bool LogAdInfoDebug { get; private set; }

    /// <summary>
    /// Says that start-up got past its waits with a network selected. The network's own
    /// InitCompleted may still be false if the time limit ended the wait.
    /// </summary>
    public bool IsInitialized { get; private set; }
    /// <summary>
    /// Kept after the first successful load. While LoadInstance yields null, the next read tries
    /// again.
    /// </summary>
    public AdsNetworkSetting? AdsSetting => _adsSetting ??= AdsNetworkSetting.LoadInstance();

    /// <summary>The network manager once the library is initialised, and null before.</summary>
    AbstractNetworkAdsManager? Network => IsInitialized ? _activeAdsManager : null;

    public bool CanConnectToInternet() => Device.IsOnline;

    public bool CanShowAds() => _isAdRemoved != true;

    public bool CanShowAdWithPlacementID(string? placementID) =>
        CanShowAds() && AdsRemoteConfigManager.CheckCanShowAdFromRemoteConfig(placementID);

    public void SetRemoveAd(bool removeAd)
    {
        Log.Info($"SET REMOVE AD:{removeAd}");
        // Set before the event, so that a listener asking CanShowAds gets the new answer.
        _isAdRemoved = removeAd;
        Preferences.SetInt(RemoveAdKey, removeAd ? 1 : 0);
        KestrineAdsManagerCallbacks.Common.OnSetRemoveAd.InvokeEach(removeAd);
        // Passing false only allows ads again. A banner hidden earlier stays hidden until
        // ShowBanner is called.
        if (removeAd)
            HideBanner();
    }

    /// <summary>
    /// Only a stored 1 counts as removed, the value that SetRemoveAd writes for true.
    /// </summary>
    public void SetRemoveAdDataFromSave() => _isAdRemoved = Preferences.GetInt(RemoveAdKey) == 1;

    /// <summary>
    /// Adds one per call, so 4 becomes 5, and must run once per launch. The guard in Initialize
    /// sees to that.
    /// </summary>
    public void SetGameSession() => Preferences.SetInt(SessionCountKey, Preferences.GetInt(SessionCountKey) + 1);

    public int GetGameSession()
    {
        int session = Preferences.GetInt(SessionCountKey);
        Log.Info($"Current Session Is {session}");
        return session;
    }

    public void OpenDebuggerMenu() => Network?.OpenDebuggerMenu();

    public void ShowConsentForm(Action<bool>? onShownSuccess)
    {
        if (Network is not { } network)
            return;

        ToggleLoading(true);
        // Delegates run in the order in which they are joined, so the caller hears the result
        // before the overlay goes down. A null handler joins as nothing, and the overlay is still
        // taken down.
        network.ShowConsentForm(onShownSuccess + (_ => ToggleLoading(false)));
    }

    public bool IsUserInGDPRGeography() => Network?.IsUserInGDPRGeography() ?? false;

    public void ResetConsentFormValue() => Network?.ResetConsentFormValue();

    /// <summary>Without a placement, the banner that is already loaded comes back, whatever its size and position.</summary>
    public void ShowBanner(
        string? placementID = null,
        bool isCollapsible = false,
        BannerSize size = BannerSize.Adaptive,
        BannerPosition position = BannerPosition.Bottom) =>
        NetworkFor(placementID)?.ShowBanner(placementID, isCollapsible && AdsRemoteConfigManager.IS_USING_COLLAPSIBLE, size, position);

    /// <summary>
    /// Uses Network and not NetworkFor, because SetRemoveAd calls this after setting the flag.
    /// NetworkFor would return null by then and leave the banner on screen.
    /// </summary>
    public void HideBanner() => Network?.HideBanner();

    public void DestroyBanner() => Network?.DestroyBanner();

    public void ToggleAutoRefreshBanner(bool isOn) => Network?.ToggleAutoRefreshBanner(isOn);

    public void ManualRefreshBanner() => Network?.ManualRefreshBanner();

    public bool IsBannerOn() => Network?.IsBannerOn() ?? false;

    /// <summary>
    /// A refused load is dropped without a word, as there is no callback to answer. A caller has to
    /// poll CanShowOpenAd with a time limit, as the splash does.
    /// </summary>
    public void LoadOpenAd(string? placementID) => NetworkFor(placementID)?.LoadOpenAd(placementID);

    public void ShowOpenAd(string? placementID, Action? onAdClosed)
    {
        // On a refusal the callback runs before this method returns, so a caller must have its own
        // state ready before the call.
        if (NetworkFor(placementID) is { } network)
            network.ShowOpenAd(placementID, onAdClosed);
        else
            onAdClosed?.Invoke();
    }

    /// <summary>For whoever sends the player out of the game: the next returns to it show no ad.</summary>
    public void BlockResumeAdForNextResumes(int resumeCount) => OpenAdSetting.IgnoreShowAdResumeCount = resumeCount;

    public void SetShowAdOnResume(bool value) => OpenAdSetting.ShowAdResume = value;

    public bool IsShowingOpenAd() => Network?.IsShowingOpenAd() ?? false;

    /// <summary>
    /// Tells only whether the network has an ad. The remove-ads flag and the remote table are not
    /// consulted, so ShowOpenAd may still refuse after a true here.
    /// </summary>
    public bool CanShowOpenAd(string? placementID = null) => Network?.IsOpenAdAvailable(placementID) ?? false;

    public void LoadInterstitial(string? placementID) => NetworkFor(placementID)?.LoadInterstitial(placementID);

    public void ShowInterstitial(string? placementID, Action? onAdClosed, float minLoadingTime)
    {
        if (NetworkFor(placementID) is { } network)
            network.ShowInterstitial(placementID, onAdClosed, minLoadingTime);
        else
            onAdClosed?.Invoke();
    }

    public bool CanShowInterstitialAd(string? placementID) => Network?.CanShowInterstitial(placementID) ?? false;

    public bool HasEnoughTimePassedSinceLastInter() => Network?.HasEnoughTimePassedSinceLastInter() ?? false;

    public void ResetTimeBetweenInterTimeCountDown() => Network?.ResetTimeBetweenInterCountDown();

    public bool IsShowingInterstitial() => Network?.IsShowingInterstitial() ?? false;

    /// <summary>
    /// Skips the remote table, which ShowReward checks when the ad is to be shown.
    /// </summary>
    public void LoadReward(string? placementID) => Network?.LoadRewarded(placementID);

    /// <summary>Answers true when the reward was earned. Removing ads leaves these on offer.</summary>
    public void ShowReward(string? placementID, Action<bool>? rewardCallback, float minLoadingTime)
    {
        if (Network is { } network && AdsRemoteConfigManager.CheckCanShowAdFromRemoteConfig(placementID))
            network.ShowRewarded(placementID, rewardCallback, minLoadingTime);
        else
            rewardCallback?.Invoke(false);
    }

    public bool CanShowRewardedAd(string? placementID) => Network?.CanShowRewardedAd(placementID) ?? false;

    public bool IsShowingRewarded() => Network?.IsShowingRewarded() ?? false;

    public void DestroyImmersive(string placementID) => Network?.DestroyImmersive(placementID);

    /// <summary>Whether the remote table switches on a placement of the last native ad unit that has any.</summary>
    public bool IsImmersiveAdEnabled()
    {
        // Units without placements are passed over: with a native unit of two placements followed
        // by an empty one, the first is taken.
        var unit = AdsSetting?.AdsFormatIDs.FindLast(entry => entry.AdType == AdFormat.Native && entry.AdsPlacementIDs.Count > 0);
        // With no settings or no matching unit the chain yields null, which becomes false.
        return unit?.AdsPlacementIDs.Exists(placement => AdsRemoteConfigManager.IsListedAndOn(placement.PlacementID)) ?? false;
    }

    protected override void AwakeAsCurrent()
    {
        // Touches the dispatcher while the manager wakes, ahead of the network callbacks that post
        // their work through it from other threads.
        _ = ThreadDispatcher.Instance;
        GetBannerBackGroundImage().GameObject.SetActive(false);
    }

    static KestrineAdsManager FindOrCreateWithWarning()
    {
        // The check only decides whether to log. FindOrCreate below runs in either case, so an
        // instance that is in the scene but not yet current is found without an error.
        if (!Application.IsQuitting && Scenes.Find<KestrineAdsManager>() is null)
        {
            Log.Error("Failed to find KestrineAdsManager, new instance will be created. "
                + "This might cause the instance to have wrong setting.");
        }
        return FindOrCreate(TemplatePath);
    }

    /// <summary>
    /// Loads and shows of open ads, interstitials and banners pass here. Rewarded ads must not,
    /// since the remove-ads flag would block them.
    /// </summary>
    AbstractNetworkAdsManager? NetworkFor(string? placementID) => CanShowAdWithPlacementID(placementID) ? Network : null;
}

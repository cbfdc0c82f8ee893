/*
 * Brings the ad library up and shows the splash ad. Initialize starts CoInitialize, which raises
 * the session count, reads the saved remove-ads flag, starts the network through CoStartNetwork,
 * runs CoShowSplash if the setting asks for it, reports the outcome and may preload.
 * CoStartNetwork sets _activeAdsManager and IsInitialized, and the later steps depend on both. The
 * waits for the network, the remote config and the splash load have time limits, while the wait
 * for a shown splash to close relies on its callback.
 */
using KestrineGames.KestrineAdsManager.Tracking;

namespace KestrineGames.KestrineAdsManager.API;

public sealed partial class KestrineAdsManager
{
    const float RemoveAdValueTimeout = 5;
    const float SplashMinLoadingTime = 0.5f;

    bool _isInitializeProgressStarted;
    bool _isPreloadAdsInitialized;

    /// <summary>Starts the library and calls back once, after the splash ad if there is one. Later calls are ignored.</summary>
    public void Initialize(Action<bool>? OnInitializeCompleted, bool waitForRemoveAdValue = false)
    {
        if (_isInitializeProgressStarted)
            return;

        _isInitializeProgressStarted = true;
        StartRoutine(CoInitialize(OnInitializeCompleted, waitForRemoveAdValue));
    }

    public void PreloadAds()
    {
        // A call made before CoStartNetwork has chosen a network leaves the flag down, so a later
        // call can still preload.
        if (_isPreloadAdsInitialized || _activeAdsManager is null)
            return;

        _isPreloadAdsInitialized = true;
        StartRoutine(CoPreloadAds(_activeAdsManager));
    }

    public void ShowSpashOpenManually(Action? onCompleted) => StartRoutine(CoShowSplash(onCompleted));

    IEnumerator<Wait> CoInitialize(Action<bool>? onCompleted, bool waitForRemoveAdValue)
    {
        SetLoadingPrefab();
        // Counts this launch before the splash is considered, because IsSplashDue compares the
        // raised count.
        SetGameSession();
        SetRemoveAdDataFromSave();
        yield return Wait.For(CoStartNetwork());

        if (waitForRemoveAdValue)
        {
            yield return Poll.Until(() => _isAdRemoved.HasValue, RemoveAdValueTimeout);
            Log.Info($"Finish Wait For Remove Ad Value, IsAdRemoved Is: {_isAdRemoved}");
        }

        if (_splashOpenSetting.AutomaticallyShowSplashOpen)
        {
            Log.Info($"Start Show Splash Open {Time.RealElapsed}");
            yield return Wait.For(CoShowSplash(null));
            Log.Info($"Finish Show Splash Open {Time.RealElapsed}");
        }

        // The value is false when no network was selected. A network that ran into its time limit
        // still counts as initialised.
        onCompleted.InvokeEach(IsInitialized);
        KestrineAdsManagerCallbacks.Common.OnManagerInitialized.InvokeEach(IsInitialized);
        if (GeneralSetting.AutoPreloadAd)
            PreloadAds();
    }

    IEnumerator<Wait> CoStartNetwork()
    {
        Log.Info($"Init Ad Network {Time.RealElapsed}");
        _activeAdsManager = NetworkFactory.GetSelectedNetworkAdsManager();
        // Leaving here keeps IsInitialized false, so Network stays null and the facade turns
        // requests away.
        if (_activeAdsManager is not { } network)
            yield break;
        network.Initialize();

        Log.Info($"Fetch Firebase From AdsManager {Time.RealElapsed}");
        FirebaseRemoteConfigHelper.CheckAndHandleFetchConfig(AdsRemoteConfigManager.OnRemoteConfigFetched);
        // The flag is null until the fetch has an answer, so a failed fetch ends the wait just as
        // a good one does. Only true leads to SetUpAdsConfig below.
        yield return Poll.Until(() => AdsRemoteConfigManager.isFirebaseFetched.HasValue, GeneralSetting.FirebaseTimeout);
        if (GeneralSetting.UseDefaultTracking)
            HandleKestrineAdsManagerTrackingEvent.Initialize();

        // Asks the network itself, since the facade's own method answers false until IsInitialized
        // is set. With 10 seconds for ads and 20 for consent, the limit is 30 in the GDPR region
        // and 10 elsewhere.
        float consentTime = network.IsUserInGDPRGeography() ? GeneralSetting.ConsentFlowInitializeTimeout : 0;
        float limit = GeneralSetting.AdInitializeTimeout + consentTime;
        Log.Info($"Ad Init Timeout is +{limit}");
        yield return Poll.Until(() => network.InitCompleted, limit);

        Log.Info($"Finish Init Adnetwork {Time.RealElapsed}");
        IsInitialized = true;
        if (AdsRemoteConfigManager.isFirebaseFetched == true)
            AdsConfigWraper.SetUpAdsConfig();
    }

    IEnumerator<Wait> CoShowSplash(Action? onCompleted)
    {
        string? inter = _splashOpenSetting.SplashInterAdPlacementID;
        string? appOpen = _splashOpenSetting.AppOpenAdPlacementID;
        // A null joins as an empty string, so one configured placement is enough to go on.
        if (IsInitialized && CanShowAds() && !string.IsNullOrEmpty(inter + appOpen) && IsSplashDue())
        {
            // The app-open ad is tried when the interstitial's placement is not switched on, and
            // not when the interstitial fails to load.
            if (AdsRemoteConfigManager.IsListedAndOn(inter))
                yield return WithoutReloads(InterstitialSetting, CoShowSplashInterstitial(inter));
            else if (!string.IsNullOrEmpty(appOpen) && AdsRemoteConfigManager.CheckCanShowAdFromRemoteConfig(appOpen))
                yield return WithoutReloads(OpenAdSetting, CoShowSplashOpenAd(appOpen));
        }
        // Reached with or without an ad, so a caller of ShowSpashOpenManually can build its next
        // step on it.
        onCompleted.InvokeEach();
    }

    bool IsSplashDue()
    {
        int session = GetGameSession();
        Log.Info($"Check Session Before Show Spash Open:{session}/{AdsRemoteConfigManager.SESSION_BEFORE_FIRST_OPENAD}");
        // With a threshold of 3, sessions 1 and 2 show no splash and session 3 is the first that
        // may.
        return session >= AdsRemoteConfigManager.SESSION_BEFORE_FIRST_OPENAD;
    }

    /// <summary>
    /// Turns both reload switches off while the splash runs and then restores the remembered
    /// values. The setting object is shared with the format, so its other loads in the meantime see
    /// the switches off too.
    /// </summary>
    static Wait WithoutReloads(SingleAdSettingData setting, IEnumerator<Wait> splash)
    {
        return Wait.For(CoRun());

        IEnumerator<Wait> CoRun()
        {
            var remembered = (setting.ReloadAfterShow, setting.ReloadIfLoadedFail);
            (setting.ReloadAfterShow, setting.ReloadIfLoadedFail) = (false, false);
            yield return Wait.For(splash);
            (setting.ReloadAfterShow, setting.ReloadIfLoadedFail) = remembered;
        }
    }

    IEnumerator<Wait> CoShowSplashInterstitial(string? placementID)
    {
        LoadInterstitial(placementID);
        yield return Poll.Until(() => CanShowInterstitialAd(placementID), _splashOpenSetting.SplashOpenTimeout);
        bool ready = CanShowInterstitialAd(placementID);
        Log.Info($"FINISH SLASH INTERSTITIAL LOAD TIMEOUT, RESULT IS {ready}");
        if (!ready)
            yield break;

        // The splash screen is cover enough, so the overlay is made to think that it is already up.
        bool closed = false;
        // Has to come before the show: a refusal runs the callback inside the call, and raising
        // the flag afterwards would leave it on.
        _isLoadingOn = true;
        ShowInterstitial(placementID, () => (closed, _isLoadingOn) = (true, false), SplashMinLoadingTime);
        yield return Wait.Until(() => closed);
    }

    IEnumerator<Wait> CoShowSplashOpenAd(string placementID)
    {
        LoadOpenAd(placementID);
        yield return Poll.Until(() => CanShowOpenAd(), _splashOpenSetting.SplashOpenTimeout);
        bool ready = CanShowOpenAd();
        Log.Info($"FINISH OPENAD LOAD TIMEOUT, RESULT IS {ready}");
        if (!ready)
            yield break;

        bool closed = false;
        ShowOpenAd(placementID, () => closed = true);
        yield return Wait.Until(() => closed);
    }

    IEnumerator<Wait> CoPreloadAds(AbstractNetworkAdsManager network)
    {
        Log.Info("Start PreLoad Ads");
        foreach (var format in GeneralSetting.PreloadAds)
        {
            switch (format)
            {
                // Once ads are removed the guard fails, and the loop goes on to the next format
                // without the pause.
                case AdFormat.OpenAd when CanShowAds():
                    Log.Info("Preload Open Ad");
                    network.PreloadOpenAd();
                    yield return Wait.RealSeconds(Poll.Step);
                    break;
                case AdFormat.Interstitial when CanShowAds():
                    Log.Info("Preload Interstitial Ad");
                    network.PreloadInterstitial();
                    yield return Wait.RealSeconds(Poll.Step);
                    break;
                case AdFormat.Rewarded:
                    Log.Info("Preload Reward Ad");
                    network.PreloadRewardedAd();
                    break;
            }
        }
    }
}

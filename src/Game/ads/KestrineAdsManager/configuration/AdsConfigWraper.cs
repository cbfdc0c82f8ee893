/*
 * Holds two remote documents, one with a replacement ad unit per format and one with lists of
 * units to try in turn, and answers lookups from them. SetUpAdsConfig reads both; until then the
 * defaults apply, which give no ids and empty lists. GetWaterfallID and GetReloadTimeInterval take
 * the number of attempts from the caller, so no retry count is kept here.
 */
using System.Diagnostics.CodeAnalysis;

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The remote ad units and waterfalls, and the rule for how soon a failed load is tried again.</summary>
public static class AdsConfigWraper
{
    public const string NotSet = "not_set";
    public const string AdsIdConfigKey = "ads_id_config";
    public const string WaterfallConfigKey = "ads_waterfall_config";
    public const float DefaultMaxReloadSeconds = 30;

    const int ShortestID = 4;
    const float MinReloadSeconds = 2;
    const int MaxDoublings = 6;

    public static AdsConfigData AdsConfig { get; private set; } = new();
    public static AdsWaterfallConfigData WaterFallConfigData { get; private set; } = new();

    public static bool IsGettingAdIDsFromRmcf() => AdsConfig.Is_Using_Custom_ID;

    public static bool IsUsingWaterfall() => WaterFallConfigData.Is_Using_Waterfall;

    /// <summary>
    /// The placeholder needs its own test, because at seven characters it would pass the minimum
    /// length of four.
    /// </summary>
    public static bool IsIDValid([NotNullWhen(true)] string? adID) => adID is { Length: >= ShortestID } and not NotSet;

    public static void SetUpAdsConfig()
    {
        Log.Info("SETUP_RMCF_ADS_IDS");
        // A document is adopted only when its own flag is on; otherwise the held one stays in
        // force.
        if (ReadRemote(AdsIdConfigKey, AdsConfig, "Adconfig") is { Is_Using_Custom_ID: true } config)
            AdsConfig = config;

        Log.Info($"Is_using_Custom {AdsConfig.Is_Using_Custom_ID}");
        Log.Info($"Auto_Banner ID: {AdsConfig.Banner}");
        Log.Info($"Colla[_Banner ID: {AdsConfig.CollasibleBanner}");
        Log.Info($"OpenAd_ID: {AdsConfig.OpenAd}");
        Log.Info($"Inter ID: {AdsConfig.Interstitial}");
        Log.Info($"Reward ID {AdsConfig.Rewarded}");
        SetUpWaterFall();
    }

    /// <summary>
    /// Null means that no remote id applies. With the flag on, a format that the document leaves
    /// out can still yield the placeholder, so callers have to test the result with IsIDValid.
    /// </summary>
    public static string? GetAdID(AdFormat adformat) => !IsGettingAdIDsFromRmcf() ? null : adformat switch
    {
        AdFormat.Banner => AdsConfig.Banner,
        AdFormat.CollasibleBanner => AdsConfig.CollasibleBanner,
        AdFormat.OpenAd => AdsConfig.OpenAd,
        AdFormat.Native => AdsConfig.Native,
        AdFormat.Interstitial => AdsConfig.Interstitial,
        AdFormat.Rewarded => AdsConfig.Rewarded,
        AdFormat.InterstitialReward => AdsConfig.InterstitialReward,
        AdFormat.InterstitialSplash => AdsConfig.InterstitialSplash,
        _ => null,
    };

    /// <summary>Each failed load walks one step down the list, and then stays on its last entry.</summary>
    public static string? GetWaterfallID(AdFormat format, int retryAttempts)
    {
        Log.Info($"Request Waterfall ID {format}");
        var ids = WaterfallOf(format);
        if (ids.Count == 0)
            return null;

        // With three ids, attempts 0, 1 and 2 pick the index of the same number, and attempt 7
        // still picks index 2.
        int index = Math.Clamp(retryAttempts, 0, ids.Count - 1);
        Log.Info($"Return Waterfall ID {format}Index: {index}");
        Log.Info($"Return ID is: {ids[index]}");
        return ids[index];
    }

    /// <summary>The delay stays short while the waterfall has entries left, and then doubles up to the format's limit.</summary>
    public static float GetReloadTimeInterval(int retryAttempt, AdFormat format)
    {
        // With three ids and a limit of 30, attempts up to 3 wait 2 seconds, attempt 4 gives 1 <<
        // 1 = 2, attempt 5 gives 4, and attempt 8 gives 32, which is cut to 30. The clamp stops
        // the shift at 64 however many loads fail.
        int doublings = Math.Clamp(retryAttempt - WaterfallOf(format).Count, 0, MaxDoublings);
        return doublings == 0 ? MinReloadSeconds : Math.Min(1 << doublings, MaxReloadSecondsOf(format));
    }

    static void SetUpWaterFall()
    {
        Log.Info("SETUP_RMCF_Waterfall");
        Log.Info($"Default RMCF WaterFall: {RecordJson.Write(WaterFallConfigData)}");
        // Unlike the ad units, this document is adopted whatever its flag says; the flag is only
        // exposed through IsUsingWaterfall.
        WaterFallConfigData = ReadRemote(WaterfallConfigKey, WaterFallConfigData, "WaterFall Config");
    }

    /// <summary>The remote document, or the held one when that is empty or malformed.</summary>
    static T ReadRemote<T>(string key, T held, string label) where T : class
    {
        string text = FirebaseRemoteConfigHelper.GetString(key);
        Log.Info($"Feched json Value {label}: {text}");
        return string.IsNullOrEmpty(text) ? held : RecordJson.TryRead<T>(text, key) ?? held;
    }

    /// <summary>
    /// Formats without a list get an empty one, so their lookup returns null and their delay
    /// already reaches 4 seconds at attempt 2.
    /// </summary>
    static List<string> WaterfallOf(AdFormat format) => format switch
    {
        AdFormat.Banner => WaterFallConfigData.BannerIDs,
        AdFormat.OpenAd => WaterFallConfigData.OpenAdIDs,
        AdFormat.Interstitial => WaterFallConfigData.InterstitialIDs,
        AdFormat.Rewarded => WaterFallConfigData.RewardIds,
        _ => [],
    };

    static float MaxReloadSecondsOf(AdFormat format) => format switch
    {
        AdFormat.Banner => KestrineAdsManager.Instance.BannerSetting.MaxWaitToReloadTime,
        AdFormat.OpenAd => KestrineAdsManager.Instance.OpenAdSetting.MaxWaitToReloadTime,
        AdFormat.Interstitial => KestrineAdsManager.Instance.InterstitialSetting.MaxWaitToReloadTime,
        AdFormat.Rewarded => KestrineAdsManager.Instance.RewardedSetting.MaxWaitToReloadTime,
        _ => DefaultMaxReloadSeconds,
    };
}

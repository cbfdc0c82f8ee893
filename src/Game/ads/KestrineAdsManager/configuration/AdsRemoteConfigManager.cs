using System.Globalization;

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The remote timings of the ad library, and the table that switches each placement on or off.</summary>
public static class AdsRemoteConfigManager
{
    static Dictionary<string, RemoteConfigAdData> s_configData = [];

    /// <summary>The seconds for which a show request waits for an ad that is still loading.</summary>
    public static int AD_LOAD_TIME_OUT { get; private set; } = 7;

    public static int TIME_BETWEEN_INTER_SEC { get; private set; } = 20;
    public static int SESSION_BEFORE_FIRST_OPENAD { get; private set; } = 2;
    public static bool IS_USING_COLLAPSIBLE { get; private set; } = true;

    /// <summary>Null until the fetch has succeeded or failed.</summary>
    public static bool? isFirebaseFetched { get; private set; }

    static KestrineAdsManager.RemoteConfigSettingData Setting => KestrineAdsManager.Instance.RemoteConfigSetting;

    public static void OnRemoteConfigFetched(object? sender, bool isSucess)
    {
        Log.Info($"Firebase RMCF success {isSucess}/{Time.RealElapsed}");
        isFirebaseFetched = isSucess;
        SetDefaultValuesWithOutFirebase();
        AD_LOAD_TIME_OUT = FirebaseRemoteConfigHelper.GetInt(Setting.ad_time_out_key, AD_LOAD_TIME_OUT);
        TIME_BETWEEN_INTER_SEC = FirebaseRemoteConfigHelper.GetInt(Setting.time_between_inter_sec_key, TIME_BETWEEN_INTER_SEC);
        SESSION_BEFORE_FIRST_OPENAD =
            FirebaseRemoteConfigHelper.GetInt(Setting.session_before_first_openAd_key, SESSION_BEFORE_FIRST_OPENAD);
        IS_USING_COLLAPSIBLE = FirebaseRemoteConfigHelper.GetBool(Setting.is_using_collapsible_key, IS_USING_COLLAPSIBLE);
        SetupAdsPlacementRemoteConfig();
    }

    public static void SetDefaultValuesWithOutFirebase()
    {
        AD_LOAD_TIME_OUT = Setting.AD_LOAD_TIME_OUT;
        TIME_BETWEEN_INTER_SEC = Setting.TIME_BETWEEN_INTER_SEC;
        SESSION_BEFORE_FIRST_OPENAD = Setting.SESSION_BEFORE_FIRST_OPENAD;
        IS_USING_COLLAPSIBLE = Setting.IS_USING_COLLAPSIBLE;
    }

    /// <summary>Rebuilds the table from the last list in the remote document. A document without one leaves it as it is.</summary>
    public static void SetupAdsPlacementRemoteConfig()
    {
        string key = Setting.ads_Placement_Config_Key;
        string text = FirebaseRemoteConfigHelper.GetString(key);
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("RemoteConfigAdsPlacement: ads_placement_config is null");
            return;
        }

        var lists = RecordJson.TryRead<OrderedDictionary<string, List<RemoteConfigAdData?>?>>(text, key);
        if (lists?.Values.LastOrDefault() is not { } placements)
            return;

        s_configData = [];
        foreach (var placement in placements.OfType<RemoteConfigAdData>())
            s_configData[placement.placementID.ToString(CultureInfo.InvariantCulture)] = placement;
    }

    public static bool CheckCanGetPlacementIDDataFromRemoteConfig(string? placementID) => Find(placementID) is not null;

    /// <summary>A placement that the table does not list is allowed.</summary>
    public static bool CheckCanShowAdFromRemoteConfig(string? placementID) => Find(placementID)?.show ?? true;

    /// <summary>For the placements that show only when the table asks for them.</summary>
    public static bool IsListedAndOn(string? placementID) => Find(placementID)?.show ?? false;

    static RemoteConfigAdData? Find(string? placementID) => placementID is null ? null : s_configData.GetValueOrDefault(placementID);
}

/*
 * Resolves which ad unit id to request, by placement or by format, and which network manager to
 * use. The lookups ask RemoteID first and fall back on the packaged units of the settings asset.
 * Nothing is cached, so a remote config that arrives later affects the next lookup.
 */
using static KestrineGames.KestrineAdsManager.Settings.AdsNetworkSetting;

namespace KestrineGames.KestrineAdsManager.API;

/// <summary>Picks the network's manager and its ad units. A valid remote id wins over the packaged one.</summary>
public static class NetworkFactory
{
    /// <summary>
    /// Without a settings asset the list is empty, so a lookup finds no packaged unit instead of
    /// throwing.
    /// </summary>
    static List<AdsIDsData> Units => KestrineAdsManager.Instance.AdsSetting?.AdsFormatIDs ?? [];

    public static AbstractNetworkAdsManager? GetSelectedNetworkAdsManager() =>
        KestrineAdsManager.Instance.AdsSetting is { } setting ? GetNetworkAdsManager(setting.SelectedNework) : null;

    public static AbstractNetworkAdsManager? GetNetworkAdsManager(AdsNetwork network)
    {
        if (network == AdsNetwork.GoogleAdmob)
            return AdmobAdsManager.Instance;

        Log.Error("CANT GET SELECTED NETWORK, CHECK PREDEFINED SYMBOL AND MAKE SURE TO INSTALL ALL SDK");
        return null;
    }

    /// <summary>
    /// The first unit that lists the placement decides the format, and a remote id for that format
    /// then overrides the unit's own.
    /// </summary>
    public static string? GetNetWorkAdID(string? placementID) =>
        Units.Find(unit => unit.AdsPlacementIDs.Exists(placement => placement.PlacementID == placementID)) is { } found
            ? RemoteID(found.AdType) ?? found.AndroidAdID
            : null;

    /// <summary>
    /// Immersive borrows the remote id of the native format, but falls back on the packaged unit of
    /// its own type.
    /// </summary>
    public static string? GetDefaultID(AdFormat format) =>
        RemoteID(format == AdFormat.Immersive ? AdFormat.Native : format) ?? Units.Find(unit => unit.AdType == format)?.AndroidAdID;

    public static string? GetOpenAdID() => GetDefaultID(AdFormat.OpenAd);

    public static string? GetBannerID() => GetDefaultID(AdFormat.Banner);

    public static string? GetInterstitialID() => GetDefaultID(AdFormat.Interstitial);

    public static string? GetNativeID() => GetDefaultID(AdFormat.Native);

    public static string? GetImmersiveID() => GetDefaultID(AdFormat.Immersive);

    /// <summary>
    /// One valid remote id replaces the whole packaged list.
    /// </summary>
    public static List<string> GetRewardedAdIDs() => RemoteID(AdFormat.Rewarded) is { } remote
        ? [remote]
        : [.. Units.Where(unit => unit.AdType == AdFormat.Rewarded).Select(unit => unit.AndroidAdID)];

    /// <summary>
    /// Turns an unusable id into null, so that the callers' ?? moves on to the packaged one.
    /// </summary>
    static string? RemoteID(AdFormat format) => AdsConfigWraper.GetAdID(format) is var id && AdsConfigWraper.IsIDValid(id) ? id : null;
}

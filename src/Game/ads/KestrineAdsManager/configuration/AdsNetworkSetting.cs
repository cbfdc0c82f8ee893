namespace KestrineGames.KestrineAdsManager.Settings;

/// <summary>The designer's choice of ad network, and the packaged ad unit of each placement.</summary>
public sealed class AdsNetworkSetting : DataAsset
{
    public const string SettingsFile = "NetworkConfig";

    [Field] public AdsNetwork SelectedNework = AdsNetwork.GoogleAdmob;
    [Field] public string SDKKey = "";
    [Field] public List<AdsIDsData> AdsFormatIDs = [];

    public static AdsNetworkSetting? LoadInstance()
    {
        var setting = Resources.TryLoad<AdsNetworkSetting>(SettingsFile);
        if (setting is null)
            Log.Error($"CANT LOAD CONFIF AT PATH: {SettingsFile}");
        return setting;
    }

    /// <summary>One ad unit and the placements that it serves. The game requests the Android id everywhere.</summary>
    public sealed class AdsIDsData
    {
        [Field] public AdFormat AdType;
        [Field] public string AndroidAdID = "";
        [Field] public string iOSAdID = "";
        [Field] public string AndroidTestAdID = "";
        [Field] public string iOSTestAdID = "";
        [Field] public List<PlacementIDsData> AdsPlacementIDs = [];

        public AdsIDsData CreateClone()
        {
            var clone = (AdsIDsData)MemberwiseClone();
            clone.AdsPlacementIDs = AdsPlacementIDs.ConvertAll(placement => placement with { });
            return clone;
        }
    }

    /// <summary>A placement id, with a name for whoever reads the table.</summary>
    public sealed record PlacementIDsData
    {
        [Field] public string PlacementName = "";
        [Field] public string PlacementID = "";
    }
}

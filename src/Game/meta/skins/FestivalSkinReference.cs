namespace KestrineGames.Platformer;

/// <summary>A table that names a skin for each festival.</summary>
public sealed class FestivalSkinReference : DataAsset
{
    [Field] List<FestivalData> _festivalsData = [];

    public SO_DefineSkin? GetSkinData() => _festivalsData.Find(entry => entry.Festival == RemoteConfigValue.Festival)?.SkinData;

    /// <summary>One festival's skin.</summary>
    public sealed class FestivalData
    {
        [Field] public FestivalType Festival { get; private set; }
        [Field] public SO_DefineSkin? SkinData { get; private set; }
    }
}

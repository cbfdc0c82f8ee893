namespace DataChallages;

/// <summary>
/// The designers' challenges, themes, skins and hats by key. It fixes the festival's default skin when it wakes, so no scene
/// holds it: it is created on first use, after the remote values have come.
/// </summary>
public sealed class CacheManager : PersistentSingleton<CacheManager>
{
    const string _pathChallageData = "ChallengeMiniGame";
    const string _pathDataColor = "SODataColor";
    const string _pathDataSkin = AssetPath.SKIN_PATH;
    const string _pathDataHat = "HatData";

    /// <summary>How many stages in a row share a theme.</summary>
    [Field] int _intervalLevel = 10;

    Dictionary<TypeChallenge, SO_DataChallenge> _dataChallages = [];
    Dictionary<int, ThemeData> _colorDataLevels = [];
    Dictionary<string, SO_DefineSkin> _skins = [];
    Dictionary<string, HatSkinData> _hats = [];

    public static CacheManager Instance => FindOrCreate();

    public IReadOnlyDictionary<string, SO_DefineSkin> DictionaryDataSkins => _skins;
    public IReadOnlyDictionary<string, HatSkinData> DictionaryDataHats => _hats;

    public Template? GetDatachallage(TypeChallenge type)
    {
        var template = _dataChallages.GetValueOrDefault(type)?.Challage;
        Log.Info(template is null ? $"Not available with key:  {type}" : $"Return data{template.Name}");
        return template;
    }

    /// <exception cref="KeyNotFoundException">There is no such theme.</exception>
    public ThemeData GetThemeData(int colorId) => _colorDataLevels[colorId];

    public bool HasThemeData(int colorId) => _colorDataLevels.ContainsKey(colorId);

    /// <summary>The themes take turns, and begin again when they run out. Null when no theme has that number, so that the
    /// stage keeps the colours it was drawn in.</summary>
    public ThemeData? GetThemeDataByStageId(int stageId)
    {
        int key = RemoteConfigValue.ChangeColorEnabled && _intervalLevel != 0 ? (stageId - 1) / _intervalLevel : 0;
        if (!_colorDataLevels.ContainsKey(key) && _colorDataLevels.Count > 0)
            key %= _colorDataLevels.Count;
        return _colorDataLevels.GetValueOrDefault(key);
    }

    protected override void AwakeAsCurrent()
    {
        _dataChallages = LoadByKey(_pathChallageData, (SO_DataChallenge challenge) => challenge.TypeChallenge);
        _colorDataLevels = LoadByKey(_pathDataColor, (ThemeData theme) => theme.IndexLevel);
        _skins = LoadByKey(_pathDataSkin, (SO_DefineSkin skin) => skin.GetRawId());
        _hats = LoadByKey(_pathDataHat, (HatSkinData hat) => hat.Id);

        bool isChristmas = RemoteConfigValue.Festival == FestivalType.Christmas;
        if (isChristmas && _skins.TryGetValue(GameConst.SKIN_DEFAULT_CHRISTMAS, out var festive))
            _skins[GameConst.SKIN_DEFAULT] = festive;
    }

    /// <summary>Of two assets with one key, the first wins.</summary>
    static Dictionary<TKey, TAsset> LoadByKey<TKey, TAsset>(string folder, Func<TAsset, TKey> keyOf)
        where TKey : notnull where TAsset : Asset => Resources.LoadAll<TAsset>(folder).DistinctBy(keyOf).ToDictionary(keyOf);
}

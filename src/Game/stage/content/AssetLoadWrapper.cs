using System.Globalization;

namespace KestrineGames.Platformer;

/// <summary>Turns a stage's number and mode into the address of its content, and loads and releases that.</summary>
public static partial class AssetLoadWrapper
{
    public const string STAGE_PATH = AssetPath.STAGE_PATH;
    public const string STAGE_ADVENTURE_PATH = "StagesAdventure";
    public const string STAGE_HALLOWEEN_PATH = "StagesHalloween";
    public const string STAGE_VOICE_PATH = "StagesVoice";
    public const string STAGE_PREFAB_NAME_FORMAT = AssetPath.STAGE_PREFAB_NAME_FORMAT;

    const string NewStagesPath = "Stage2";

    static IAssetLoader _assetLoader = null!;
    static bool _useAddressable;

    static AssetLoadWrapper() => UseAddressable = true;

    /// <summary>True for the whole run: the catalogue is the only loader, and nothing switches it off.</summary>
    public static bool UseAddressable
    {
        get => _useAddressable;
        set
        {
            if (value && _assetLoader is not AddressableAssetLoader)
                _assetLoader = new AddressableAssetLoader();
            _useAddressable = value;
        }
    }

    /// <summary>A stage that is missing from its folder gives way to the basic stage of that number.</summary>
    /// <exception cref="ContentException">That one is missing too.</exception>
    public static async Task<StageDefinition> LoadStage(int id, GameMode gameMode)
    {
        SetUpRmcf();
        return await _assetLoader.LoadStage(PathOf(ChooseFolder(id, gameMode), STAGE_PREFAB_NAME_FORMAT, id))
            ?? await _assetLoader.LoadStage(ShippedPathOf(id, GameMode.Basic))
            ?? throw new ContentException($"There is no stage {id} of the {gameMode} mode.");
    }

    public static void UnloadStage(string address)
    {
        if (UseAddressable)
            _assetLoader.UnloadStage(address);
    }

    /// <summary>All modes share one picture for each stage number.</summary>
    public static Task<Sprite?> LoadHintImageAsync(int id, GameMode mode) => _assetLoader.LoadSprite(HintPath(id));

    public static void UnloadHintImage(int id, GameMode mode) => _assetLoader.UnloadSprite(HintPath(id));

    /// <summary>The numbers of the stages in a mode's own folder, in order.</summary>
    public static IEnumerable<int> ShippedStageIds(GameMode gameMode) => Resources.AddressesOf<StageDefinition>(FolderOf(gameMode))
        .Select(address => StageObjectManager.ParseId(Path.GetFileName(address)))
        .OfType<int>()
        .Order();

    public static string ShippedPathOf(int id, GameMode gameMode) => PathOf(FolderOf(gameMode), STAGE_PREFAB_NAME_FORMAT, id);

    static string FolderOf(GameMode gameMode) => gameMode switch
    {
        GameMode.Adventure => STAGE_ADVENTURE_PATH,
        GameMode.Halloween => STAGE_HALLOWEEN_PATH,
        GameMode.Voice => STAGE_VOICE_PATH,
        _ => STAGE_PATH,
    };

    static string ChooseFolder(int id, GameMode gameMode)
    {
        bool isBasic = gameMode == GameMode.Basic;
        if (isBasic && FirebaseRemoteConfigHelper.GetBool(RemoteConfigKey.is_using_new_levels, false))
            return NewStagesPath;

        // The other modes have ranges of their own, but share the folder that the basic document names.
        var ranges = isBasic ? _rmcfLevelData : RemoteConfigChallengeData;
        return ranges.IsInNewLevelRange(id) ? _rmcfLevelData.FolderName : FolderOf(gameMode);
    }

    static string HintPath(int id) => PathOf(AssetPath.HINT_IMAGE_PATH, AssetPath.HINT_IMAGE_NAME_FORMAT, id);

    // The result is only ever a key into the catalogue and the list of shipped files, so no folder name can lead elsewhere.
    static string PathOf(string folder, string nameFormat, int id) =>
        Path.Join(folder, string.Format(CultureInfo.InvariantCulture, nameFormat, id)).Replace('\\', '/');
}

namespace KestrineGames.Platformer;

/// <summary>The remote documents that move ranges of stages to another folder and choose the challenge mode.</summary>
public static partial class AssetLoadWrapper
{
    static RmcfLevelData _rmcfLevelData = new();
    static bool _levelRemoteConfigFetched;

    public static RmcfLevelData RemoteConfigChallengeData { get; set; } = new();

    /// <summary>Reads both documents, once a run. One that cannot be read is logged and leaves its record as it was.</summary>
    public static void SetUpRmcf()
    {
        if (_levelRemoteConfigFetched)
            return;

        _levelRemoteConfigFetched = true;
        _rmcfLevelData = ReadDocument(RemoteConfigKey.stages_config, _rmcfLevelData);
        RemoteConfigChallengeData = ReadDocument(RemoteConfigKey.challenge_mode_config, RemoteConfigChallengeData);
    }

    static RmcfLevelData ReadDocument(string key, RmcfLevelData current) =>
        RecordJson.TryRead<RmcfLevelData>(FirebaseRemoteConfigHelper.GetString(key, RecordJson.Write(current)), key) ?? current;

    /// <summary>One remote document.</summary>
    public sealed class RmcfLevelData
    {
        /// <summary>The ranges count only when this is set.</summary>
        public bool UsingNewLevel;

        public string FolderName = "";
        public List<RmcfLevelSetData?> NewLevels = [];
        public GameMode ChallengeGameMode = GameMode.Adventure;

        public bool IsInNewLevelRange(int id) =>
            UsingNewLevel && NewLevels.Exists(range => range is not null && range.StartLevel <= id && id <= range.EndLevel);
    }

    /// <summary>A range of stage numbers, including both ends.</summary>
    public sealed class RmcfLevelSetData
    {
        public int StartLevel;
        public int EndLevel;
    }
}

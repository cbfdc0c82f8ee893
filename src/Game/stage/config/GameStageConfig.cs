/*
 * Instance holds the table in use, set by InitAddressable or loaded by the first read. Both ways
 * pass through its setter, where BeginUse clears the lookup flag and may replace the stage counts.
 * The static methods read Instance and fall back to constants or an empty result when it is null.
 * The reward lookups call InitializeDictionary first, which builds the dictionary and the sorted
 * milestones once from the lists, so a later change to the lists goes unseen until the asset is
 * set as Instance again.
 */
namespace KestrineGames.Platformer;

/// <summary>How many stages each mode has, which of them give a skin, and which basic stages are milestones.</summary>
public sealed partial class GameStageConfig : DataAsset, IContentCheck
{
    public const string AddressablePath = "GameStageConfig.asset";

    const int FallbackMaxHalloweenStage = 3;

    static GameStageConfig? instance;

    /// <summary>Takes every count from the stage files. A downloaded configuration that adds stages states its own.</summary>
    [Field] bool _countShippedStages;
    [Field] int _maxStage = GameConst.MAX_STAGE;
    [Field] int _maxHalloweenStage = 1;
    [Field] List<RewardCompleteStageData> _basicModeRewards = [];
    [Field] List<RewardCompleteStageData> _basicModeMilestoneRewards = [];
    [Field] List<ChallengeModeData> _challengeModesData = [];

    Dictionary<int, RewardCompleteStageData> _basicModeRewardsDict = [];
    RewardCompleteStageData[] _sortedBasicModeMilestones = [];
    bool _initialized;

    /// <summary>Loaded on the spot if start-up has not got that far. Null while there is no such table.</summary>
    public static GameStageConfig? Instance
    {
        // Assigning the property rather than the field makes BeginUse run for a table loaded here.
        // After a null result the field stays null, so the next read tries again.
        get => instance ?? (Instance = AddressableUtils.LoadAssetSynchronous<GameStageConfig>(AddressablePath));
        set
        {
            instance = value;
            value?.BeginUse();
        }
    }

    public int MaxStage
    {
        get => _maxStage;
        set => _maxStage = value;
    }

    public static async Task InitAddressable()
    {
        // A failed load leaves the current table in place.
        if (await AddressableUtils.LoadAssetAsync<GameStageConfig>(AddressablePath) is { } loaded)
            Instance = loaded;
    }

    /// <summary>
    /// The constant stands in both when there is no table and when the table does not list the
    /// mode.
    /// </summary>
    public static int GetMaxStage(GameMode gameMode) =>
        (gameMode == GameMode.Basic ? Instance?._maxStage : Instance?.FindMode(gameMode)?.MaxStage) ?? GameConst.MAX_STAGE;

    public static int GetMaxHalloweenStage() => Instance?._maxHalloweenStage ?? FallbackMaxHalloweenStage;

    /// <summary>How far a basic stage is on the way to the next milestone, from 0 to 1, and what that milestone gives.</summary>
    public static void GetBasicModeMilestoneProgress(int currentStage, out float progress, out RewardCompleteStageData? rewardData)
    {
        (progress, rewardData) = (0, null);
        Instance?.GetBasicModeRewardProgressCached(currentStage, out progress, out rewardData);
    }

    public RewardCompleteStageData? GetStageReward(int stageId, GameMode gameMode)
    {
        InitializeDictionary();
        if (gameMode != GameMode.Basic)
            return FindMode(gameMode)?.GetReward(stageId);

        // The remote switch governs the basic mode only; rewards of other modes return above
        // without asking it.
        return RemoteConfigValue.SkinStageRewardEnabled ? _basicModeRewardsDict.GetValueOrDefault(stageId) : null;
    }

    public void GetBasicModeRewardProgressCached(int currentStage, out float progress, out RewardCompleteStageData? rewardData)
    {
        InitializeDictionary();
        (progress, rewardData) = (0, null);
        // The list is sorted, so this is the nearest milestone at or after the stage. Past the
        // last one the index is -1, and the result stays 0 and null.
        int index = Array.FindIndex(_sortedBasicModeMilestones, milestone => milestone.StageId >= currentStage);
        if (index < 0)
            return;

        int next = _sortedBasicModeMilestones[index].StageId;
        int previous = index > 0 ? _sortedBasicModeMilestones[index - 1].StageId : 0;
        int span = next - previous;
        // An earlier milestone always lies below currentStage, which keeps the span positive. Only
        // a first milestone of 0 or less, with a stage below it, gets here, such as milestone 0
        // and stage -1.
        if (next != currentStage && span <= 0)
        {
            Log.Exception(new ArgumentException($"span = {span}. next = {next}. prev = {previous}"));
            return;
        }

        // With milestones 5 and 15, stage 10 gives (10 - 5) / 10 = 0.5 and stage 15 gives 1. The
        // cast keeps the division from dropping its fraction.
        progress = next == currentStage ? 1 : (float)(currentStage - previous) / span;
        rewardData = _sortedBasicModeMilestones[index];
    }

    public void InitializeDictionary()
    {
        if (_initialized)
            return;

        // Throws when two rewards share a stage, which Check reports for content. The flag is set
        // last, so a failed build is tried again at the next call.
        _basicModeRewardsDict = _basicModeRewards.ToDictionary(reward => reward.StageId);
        _sortedBasicModeMilestones = [.. _basicModeMilestoneRewards.OrderBy(reward => reward.StageId)];
        _initialized = true;
    }

    public IEnumerable<string> Check()
    {
        if (_challengeModesData.DistinctBy(mode => mode.Mode).Count() < _challengeModesData.Count)
            yield return "A mode is listed twice.";

        foreach (var rewards in _challengeModesData.Select(mode => mode.Rewards).Append(_basicModeRewards))
        {
            // Without a duplicate, FirstOrDefault gives a default pair whose Value is 0, so the
            // pattern fails. Only the first duplicate of a list is reported.
            if (rewards.CountBy(reward => reward.StageId).FirstOrDefault(stage => stage.Value > 1) is { Value: > 1 } twice)
                yield return $"Stage {twice.Key} has two rewards.";
        }
    }

    /// <summary>
    /// The ids come in ascending order, so the last is the highest; a mode without stage files
    /// gives 0.
    /// </summary>
    static int HighestShippedStage(GameMode gameMode) => AssetLoadWrapper.ShippedStageIds(gameMode).LastOrDefault();

    ChallengeModeData? FindMode(GameMode gameMode) => _challengeModesData.Find(mode => mode.Mode == gameMode);

    void BeginUse()
    {
        _initialized = false;
        if (!_countShippedStages)
            return;

        _maxStage = HighestShippedStage(GameMode.Basic);
        _maxHalloweenStage = HighestShippedStage(GameMode.Halloween);
        foreach (var mode in _challengeModesData)
            mode.MaxStage = HighestShippedStage(mode.Mode);
    }
}

/*
 * Keeps stage records and the last played stage for each mode, and decides from them whether the
 * adventure and Halloween modes are open. The basic mode lives at the top level of the record and
 * other modes in gameModeProgressData under the mode's number, so access goes through helpers that
 * pick the place. GetStageSave can add a stage's record as it looks it up, while FindStageSave
 * gives null for a missing one.
 */
using System.Globalization;

namespace KestrineGames.UserSaveData;

/// <summary>How far the player is in each mode. None of these operations saves: the caller does, when it is finished.</summary>
public sealed class UserStageProgress : UserSaveManager<UserStageProgressData>
{
    static UserStageProgress? instance;

    public static UserStageProgress Instance => instance ??= MakeInstance<UserStageProgress>();

    public static Dictionary<string, StageSaveData> GetGameModeStageSaves(GameMode gameMode) =>
        gameMode == GameMode.Basic ? Instance.Data.stageSavesData : GetGameModeProgressData(gameMode).stageSavesData;

    /// <summary>The progress of a mode other than the basic one, which is added when it is missing.</summary>
    public static GameModeProgressData GetGameModeProgressData(GameMode gameMode)
    {
        var modes = Instance.Data.gameModeProgressData;
        string key = GameModeProgressData.GameModeToDictKey(gameMode);
        return modes.GetValueOrDefault(key) ?? (modes[key] = new GameModeProgressData());
    }

    /// <summary>A stage's record, which is added when it is missing.</summary>
    public static StageSaveData GetStageSave(int levelId, GameMode gameMode) =>
        FindStageSave(levelId, gameMode) ?? AddStageSave(levelId, gameMode);

    public static StageSaveData? GetStageSave(int levelId, GameMode gameMode, bool makeSaveIfNull) =>
        makeSaveIfNull ? GetStageSave(levelId, gameMode) : FindStageSave(levelId, gameMode);

    /// <summary>Counts a win every time, so call it for a first completion only.</summary>
    public static void CompleteStage(int stageId, GameMode gameMode)
    {
        var stage = GetStageSave(stageId, gameMode);
        stage.isCompleted = true;
        stage.isUnlocked = true;
        // Set explicitly because the next stage's record may already exist as locked; AddStageSave
        // works out the flag only for a new record.
        GetStageSave(stageId + 1, gameMode).isUnlocked = true;
        Instance.Data.winCount++;
    }

    public static void OnLoseStage(int stageId, GameMode gameMode)
    {
        var stage = GetStageSave(stageId, gameMode);
        // Losses after the first win are left out, so the count stays what it was at that win.
        if (!stage.isCompleted)
            stage.defeatCountBeforeWin++;
    }

    public static bool IsNewData() => Instance.Data.winCount == 0;

    public static int GetLastPlayedStage(GameMode gameMode) =>
        gameMode == GameMode.Basic ? Instance.Data.lastPlayedStageID : GetGameModeProgressData(gameMode).lastPlayedStageID;

    public static void SetLastPlayedStage(GameMode gameMode, int value)
    {
        if (gameMode == GameMode.Basic)
            Instance.Data.lastPlayedStageID = value;
        else
            GetGameModeProgressData(gameMode).lastPlayedStageID = value;
    }

    public static bool HasUnlockedAdventureMode() => IsPast(RemoteConfigValue.adventure_show_after_stage);

    /// <summary>
    /// The portal check matters: with a threshold of -1, IsPast alone would be true for any last
    /// played stage from 0 up.
    /// </summary>
    public static bool HasUnlockedHalloweenMode() => RemoteConfigValue.Festival == FestivalType.Halloween
        && RemoteConfigValue.ShowHalloweenPortal()
        && IsPast(RemoteConfigValue.halloween_show_after_stage);

    public override string GetKey() => "USER_STAGE_PROGRESS";

    /// <summary>
    /// Strictly past: with a threshold of 30, a last played stage of 30 gives false and 31 gives
    /// true. Only the basic mode counts.
    /// </summary>
    static bool IsPast(int stageId) => stageId < GetLastPlayedStage(GameMode.Basic);

    static string KeyOf(int levelId) => levelId.ToString(CultureInfo.InvariantCulture);

    static StageSaveData? FindStageSave(int levelId, GameMode gameMode) =>
        GetGameModeStageSaves(gameMode).GetValueOrDefault(KeyOf(levelId));

    static StageSaveData AddStageSave(int levelId, GameMode gameMode)
    {
        // A record added late still opens if the stage before it was won: with 4 completed, a new
        // 5 starts unlocked. Stage 1 has no stage before it and starts locked. FindStageSave keeps
        // this check from adding a record for the earlier stage.
        bool followsWin = levelId > 1 && FindStageSave(levelId - 1, gameMode) is { isCompleted: true };
        return GetGameModeStageSaves(gameMode)[KeyOf(levelId)] = new StageSaveData { stageID = levelId, isUnlocked = followsWin };
    }
}

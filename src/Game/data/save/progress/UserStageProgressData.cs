namespace KestrineGames.UserSaveData;

/// <summary>The saved progress: the basic mode's at the top, every other mode's under its number.</summary>
public sealed class UserStageProgressData : JsonSaveData
{
    /// <summary>The basic stage that the player goes on with.</summary>
    public int lastPlayedStageID = 1;

    public Dictionary<string, StageSaveData> stageSavesData = [];
    public Dictionary<string, GameModeProgressData> gameModeProgressData = [];

    /// <summary>First completions, in all modes together.</summary>
    public int winCount;

    /// <summary>Seconds in stages, in all modes together.</summary>
    public float totalPlayTime;
}

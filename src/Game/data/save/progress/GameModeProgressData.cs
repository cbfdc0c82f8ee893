namespace KestrineGames.UserSaveData;

/// <summary>The saved progress of one mode other than the basic one.</summary>
public sealed class GameModeProgressData
{
    public int lastPlayedStageID = 1;
    public Dictionary<string, StageSaveData> stageSavesData = [];

    public static string GameModeToDictKey(GameMode gameMode) => gameMode.ToString("D");
}

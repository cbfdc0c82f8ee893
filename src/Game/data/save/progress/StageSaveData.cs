namespace KestrineGames.UserSaveData;

/// <summary>What is saved about one stage of one mode.</summary>
public sealed class StageSaveData
{
    const float MaxPlausibleSeconds = 9999;

    public int stageID;
    public bool isCompleted;
    public bool isUnlocked;
    public float timePlayedSecBeforeWin;
    public int defeatCountBeforeWin;
    public int retryUseCount;
    public HintIngameState hintState;
    public List<Vector3Json>? deathLocations;

    public List<Vector3Json> GetDeathLocations() => deathLocations ??= [];

    /// <summary>Whether the play time is fit to be reported.</summary>
    public bool CheckTimePlayedBeforeWinValid() =>
        float.IsFinite(timePlayedSecBeforeWin) && timePlayedSecBeforeWin <= MaxPlausibleSeconds;
}

namespace KestrineGames.UserSaveData;

/// <summary>The saved counters, and the earliest moment at which another day counts as played.</summary>
public sealed class AchievementSaveData : JsonSaveData
{
    public Dictionary<string, AchievementProgressData> progress = [];
    public DateTime? nextDailyLoginTime;

    public AchievementSaveData() => Init();

    public override void Init() => nextDailyLoginTime = WallClock.Now.Date;
}

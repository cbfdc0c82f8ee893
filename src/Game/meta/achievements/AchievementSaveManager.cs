namespace KestrineGames.UserSaveData;

/// <summary>Keeps the counters with which skins are earned.</summary>
public sealed class AchievementSaveManager : UserSaveManager<AchievementSaveData>
{
    static AchievementSaveManager? instance;

    public static AchievementSaveManager Instance => instance ??= MakeInstance<AchievementSaveManager>();

    /// <summary>Whether a stage has been opened in this run.</summary>
    public bool Initialized { get; private set; }

    /// <summary>A counter that was never seen enters the record at 0.</summary>
    public static AchievementProgressData GetProgress(string id)
    {
        var counters = Instance.Data.progress;
        return counters.GetValueOrDefault(id) ?? (counters[id] = new AchievementProgressData());
    }

    public static DateTime GetNextDailyLoginTime() => Instance.Data.nextDailyLoginTime ??= WallClock.Now.Date;

    /// <summary>Moves it to the coming midnight, without saving.</summary>
    public static void SetNextDailyLoginTime() => Instance.Data.nextDailyLoginTime = WallClock.Now.Date.AddDays(1);

    public static bool CanGetDailyReward() =>
        WallClock.Now >= GetNextDailyLoginTime() && GetProgress(AchievementConst.DayPlayed).Value < GameConst.TotalDailyRewardDay;

    public void InitializeListener() => Initialized = true;

    public override string GetKey() => "ACHIEVEMENT";
}

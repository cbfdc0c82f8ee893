namespace KestrineGames.Platformer;

/// <summary>Counts today as a day played, unless it has been counted.</summary>
public sealed class DailyLogin : Component
{
    protected override void Start()
    {
        if (!AchievementSaveManager.CanGetDailyReward())
            return;

        AchievementSaveManager.SetNextDailyLoginTime();
        AchievementSaveManager.GetProgress(AchievementConst.DayPlayed).AddValue(1, saveData: true);
    }
}

namespace KestrineGames.Platformer;

/// <summary>Met once an achievement's counter reaches a target.</summary>
public sealed class UnlockConditionAchievement : QuestUnlockBase
{
    const int SecondsPerMinute = 60;

    [Field] string _achievementId = null!;
    [Field] int _requiredValue;

    public override bool IsComplete() => GetProgress() >= _requiredValue;

    public override int GetProgress() => AchievementSaveManager.GetProgress(_achievementId).Value;

    /// <summary>Play time is counted in seconds, but stated in minutes.</summary>
    public override int GetRequiredValue() =>
        _achievementId == AchievementConst.PlayTimeSec ? _requiredValue / SecondsPerMinute : _requiredValue;
}

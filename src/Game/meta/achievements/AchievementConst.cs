namespace KestrineGames.Platformer;

/// <summary>The ids of the achievement counters. Those of deaths also name the cause of a death.</summary>
public static class AchievementConst
{
    public const string SpikeDeath = nameof(SpikeDeath);
    public const string SawDeath = nameof(SawDeath);
    public const string FallToDeath = nameof(FallToDeath);
    public const string CrushDeath = nameof(CrushDeath);
    public const string PlayTimeSec = nameof(PlayTimeSec);
    public const string DayPlayed = nameof(DayPlayed);
    public const string WalkDistance = nameof(WalkDistance);
    public const string JumpCount = nameof(JumpCount);
    public const string EnterGravityZone = nameof(EnterGravityZone);
    public const string CoinCollected = nameof(CoinCollected);
}

namespace KestrineGames.Platformer;

/// <summary>Counts coins. A coin's pick-up event is wired to <see cref="PlayerActionTracker.OnActionPerformed"/>.</summary>
public sealed class CoinCollectTracker : PlayerActionTracker
{
    protected override string GetAchievementId() => AchievementConst.CoinCollected;

    protected override void InitListener() { }
}

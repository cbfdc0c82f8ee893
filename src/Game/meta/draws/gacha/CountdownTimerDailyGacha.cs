namespace KestrineGames.Platformer;

/// <summary>The wait for the next daily gacha, as its button shows it.</summary>
public sealed class CountdownTimerDailyGacha : CountdownTimer
{
    static TimeCycleData Cycle => UserFestival.Instance.Data.DailyGachaTime;

    protected override DateTime GetEventTime() => Cycle.GetNextCycleTime();

    protected override bool IsCountdownCompleted() => Cycle.IsAvailable();

    protected override void OnCountdownCompleted() => CountdownText.SetLocalized("GET");
}

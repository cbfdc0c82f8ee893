namespace KestrineGames.UserSaveData;

/// <summary>Something that comes due again at local midnight. The owner of the record saves it.</summary>
public sealed class TimeCycleData
{
    public DateTime? NextCycleTime;

    /// <summary>A cycle that never ran has been due since the start of today.</summary>
    public DateTime GetNextCycleTime() => NextCycleTime ??= WallClock.Now.Date;

    public void SetNextCycleTime() => NextCycleTime = WallClock.Now.Date.AddDays(1);

    public bool IsAvailable() => WallClock.Now >= GetNextCycleTime();
}

namespace KestrineGames.UserSaveData;

/// <summary>Keeps the time of the next free lucky spin.</summary>
public sealed class UserSpin : UserSaveManager<UserSpinData>
{
    static UserSpin? instance;

    public static UserSpin Instance => instance ??= MakeInstance<UserSpin>();

    /// <summary>Makes a free spin due now, and saves.</summary>
    public static void ResetNextTimeSpin() => SaveNextTime(WallClock.Now);

    /// <summary>Makes the next free spin due in a day, and saves.</summary>
    public static void SetNextTimeSpin() => SaveNextTime(WallClock.Now.AddDays(1));

    public static bool IsEnoughTimeSpin() => WallClock.Now >= Instance.Data.NextTimeFreeSpin;

    /// <summary>Negative while the player still waits.</summary>
    public static TimeSpan GetTimeRemaining() => WallClock.Now - Instance.Data.NextTimeFreeSpin;

    public override string GetKey() => "USER_SPIN";

    static void SaveNextTime(DateTime time)
    {
        Instance.Data.NextTimeFreeSpin = time;
        Instance.Save();
    }
}

namespace KestrineGames.UserSaveData;

/// <summary>The saved state of the lucky spin.</summary>
public sealed class UserSpinData : JsonSaveData
{
    public DateTime NextTimeFreeSpin;
    public int SpinTimes;

    /// <summary>How often the home screen has opened the spin by itself.</summary>
    public int ShowSpinInHomeTimes;

    public override void Init() => NextTimeFreeSpin = WallClock.Now;
}

namespace KestrineGames.Platformer;

/// <summary>A featured skin, and the day of each year from which it can be drawn.</summary>
public sealed class GachaUnlockSchedule
{
    DateTime? _unlockDate;

    [Field] public SO_DefineSkin Skin { get; private set; } = null!;
    [Field] public int UnlockDay { get; private set; } = 1;
    [Field] public int UnlockMonth { get; private set; } = 12;

    public DateTime GetUnlockDate() => _unlockDate ??= new DateTime(WallClock.Now.Year, UnlockMonth, UnlockDay);
}

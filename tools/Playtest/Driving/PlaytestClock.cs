namespace FalseFloor.Playtest;

/// <summary>A wall clock that moves with the frames and can be set, so that days pass in no time.</summary>
public sealed class PlaytestClock : TimeProvider
{
    public static readonly DateTime DefaultStart = new(2026, 6, 10, 12, 0, 0);

    public DateTime Now { get; set; } = DefaultStart;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);
}

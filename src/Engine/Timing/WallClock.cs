namespace FalseFloor.Engine;

/// <summary>The date and time of day, from the clock that was handed in at launch.</summary>
public static class WallClock
{
    public static DateTime Now => DateTime.SpecifyKind(Application.Options.Clock.GetLocalNow().DateTime, DateTimeKind.Local);
    public static DateTime UtcNow => Application.Options.Clock.GetUtcNow().UtcDateTime;
    public static TimeZoneInfo Zone => Application.Options.Clock.LocalTimeZone;
}

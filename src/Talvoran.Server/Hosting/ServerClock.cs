namespace Talvoran.Server.Hosting;

/// <summary>The server's time, from the clock it was given, in milliseconds since the Unix epoch.</summary>
internal sealed class ServerClock(TimeProvider time)
{
    public const long Second = 1000;
    public const long Minute = 60 * Second;
    public const long Hour = 60 * Minute;
    public const long Day = 24 * Hour;

    public TimeProvider Time { get; } = time;

    public long Now => Time.GetUtcNow().ToUnixTimeMilliseconds();

    public DateTimeOffset UtcNow => Time.GetUtcNow();

    /// <summary>The first local midnight after the given moment: when the day's counts are refreshed.</summary>
    public long NextMidnight(long moment)
    {
        var zone = Time.LocalTimeZone;
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(moment), zone);
        var midnight = local.Date.AddDays(1);
        return new DateTimeOffset(midnight, zone.GetUtcOffset(midnight)).ToUnixTimeMilliseconds();
    }

    /// <summary>Today's day of the week as the check-in table counts it: 1 Sunday to 7 Saturday.</summary>
    public int Weekday(long moment) =>
        (int)TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(moment), Time.LocalTimeZone).DayOfWeek + 1;
}

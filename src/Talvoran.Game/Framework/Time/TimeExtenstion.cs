using System.Globalization;

namespace Talvoran.Game.Framework.Time;

/// <summary>
/// The game's one clock: the device's, corrected by the server's time of its last answer. Unix times are milliseconds;
/// weekdays run from 0, Sunday.
/// </summary>
public static class TimeExtenstion
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>1970-01-01 on the device's wall clock.</summary>
    public static readonly DateTime startTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private static long timeOffset;

    private static DateTime LocalNow => TimeZoneInfo.ConvertTime(FrameClock.Now, FrameClock.Zone).DateTime;

    /// <summary>Called with the server's time of every answer.</summary>
    public static void SetTimeOffset(long offsetMS) => timeOffset = GetLocalTime(true) - offsetMS;

    public static float GetTimeOffset() => timeOffset;

    /// <summary>
    /// Time on the device's wall clock since <see cref="startTime"/>: Unix time plus the device's offset from UTC.
    /// </summary>
    public static long GetLocalTime(bool isReturnMS = false) =>
        (LocalNow.Ticks - startTime.Ticks) / (isReturnMS ? TimeSpan.TicksPerMillisecond : TimeSpan.TicksPerSecond);

    /// <summary>The server's Unix time now.</summary>
    public static long GetNowTime(bool isReturnMS = false) =>
        isReturnMS ? GetLocalTime(true) - timeOffset : GetLocalTime(false) - timeOffset / 1000;

    public static int GetDayOfWeek() => (int)LocalNow.DayOfWeek;

    /// <summary>What is left until <paramref name="target"/> in its largest unit; null when it has passed.</summary>
    public static string? GetTime(long target, long now)
    {
        var d = target - now;
        return d switch
        {
            < 0 => null,
            < 60 => string.Format(Invariant, "{0}秒", d),
            < 3600 => string.Format(Invariant, "{0}分", d / 60),
            < 86400 => string.Format(Invariant, "{0}小时", d / 3600),
            _ => string.Format(Invariant, "{0}天", d / 86400),
        };
    }

    public static string? GetTime(long target) => GetTime(target, GetNowTime(false));

    public static string? GetTimeMS(long target, long now) => GetTime(target / 1000, now / 1000);

    public static string? GetTimeMS(long target) => GetTime(target / 1000, GetNowTime(false));

    /// <summary>The two largest units that are not zero.</summary>
    public static string GetTimeDescSecond(long second)
    {
        var span = TimeSpan.FromSeconds(second);
        var (days, hours, minutes, seconds) = ((long)span.TotalDays, span.Hours, span.Minutes, span.Seconds);
        string Of(string format, long a, long b = 0) => string.Format(Invariant, format, a, b);
        if (days >= 1)
        {
            if (hours >= 1) return Of("{0}天{1}小时", days, hours);
            if (minutes >= 1) return Of("{0}天{1}分钟", days, minutes);
            return seconds >= 1 ? Of("{0}天{1}秒", days, seconds) : Of("{0}天", days);
        }
        if (hours >= 1)
        {
            if (minutes >= 1) return Of("{0}小时{1}分钟", hours, minutes);
            return seconds >= 1 ? Of("{0}小时{1}秒", hours, seconds) : Of("{0}小时", hours);
        }
        if (minutes >= 1) return seconds >= 1 ? Of("{0}分钟{1}秒", minutes, seconds) : Of("{0}分钟", minutes);
        return Of("{0}秒", seconds);
    }

    public static string GetTimeDescMs(long ms) => GetTimeDescSecond(ms / 1000);

    public static string GetTimeFormatBySecondLow(long second) => TimeSpan.FromSeconds(second).ToString(@"mm\:ss", Invariant);

    public static string GetTimeFormatBySecondLow2(long second) => TimeSpan.FromSeconds(second).ToString(@"m\:ss", Invariant);

    public static string GetTimeFormatBySecond(long second) => TimeSpan.FromSeconds(second).ToString(@"hh\:mm\:ss", Invariant);

    public static string GetTimeFormatByMs(long ms) => GetTimeFormatBySecond(ms / 1000);

    /// <summary>From one day on the hours run on past 23.</summary>
    public static string GetTimeFormatBySecond2(long second)
    {
        var span = TimeSpan.FromSeconds(second);
        if (span.Days < 1) return span.ToString(@"hh\:mm\:ss", Invariant);
        return string.Format(Invariant, "{0}:", span.Days * 24 + span.Hours) + span.ToString(@"mm\:ss", Invariant);
    }

    /// <summary>
    /// Seconds with fractions as minutes, seconds and milliseconds: 65.4321 gives 01:05.432. The nearest millisecond,
    /// since a time kept as a float and the same time read back as a double may lie on either side of it.
    /// </summary>
    public static string GetTimeFormatBySecondToMs(double time)
    {
        var t = (int)Math.Round(time * 1000, MidpointRounding.AwayFromZero);
        var clock = TimeSpan.FromSeconds(t / 1000).ToString(@"mm\:ss", Invariant);
        return clock + "." + Pad((t % 1000).ToString(Invariant));
    }

    /// <summary>A fraction of a millisecond stays in the text.</summary>
    public static string GetTimeFormatByMs(double ms)
    {
        var clock = TimeSpan.FromSeconds((long)(ms / 1000)).ToString(@"hh\:mm\:ss", Invariant);
        return clock + "." + Pad((ms % 1000).ToString(Invariant));
    }

    public static string TimeFormat(long time, string format, bool isWeekDay = false)
    {
        var date = startTime.AddSeconds(time);
        var text = date.ToString(format, Invariant);
        return isWeekDay ? text + " " + WeekDayFormat(date.DayOfWeek.ToString()) : text;
    }

    public static string WeekDayFormat(string? weekStr) => weekStr switch
    {
        "Sunday" => "星期日",
        "Monday" => "星期一",
        "Tuesday" => "星期二",
        "Wednesday" => "星期三",
        "Thursday" => "星期四",
        "Friday" => "星期五",
        "Saturday" => "星期六",
        _ => "",
    };

    public static string GetYearMonthDay(long time) => ToLocalDateTime(time, "yyyy-MM-dd");

    public static string GetLocalTime(long time) => ToLocalDateTime(time, "yyyy-MM-dd H:mm:ss");

    public static string GetLocalTime2(long time) => ToLocalDateTime(time, "yyyy-MM-dd \nH:mm:ss");

    public static DateTime ToLocalDateTime(long target) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(target), FrameClock.Zone).DateTime;

    public static string ToLocalDateTime(long target, string format) => ToLocalDateTime(target).ToString(format, Invariant);

    /// <summary>A message's time, with only the weekdays compared: a week ago reads like today.</summary>
    public static string GetChatTimeDesc(long time)
    {
        var now = ToLocalDateTime(GetNowTime(true));
        var then = ToLocalDateTime(time);
        var format = (now.DayOfWeek - then.DayOfWeek) switch
        {
            0 => @"hh\:mm\:ss",
            1 or -6 => @"昨天 hh\:mm\:ss",
            2 or -5 => @"ddd hh\:mm\:ss",
            _ => @"M月dd日 hh\:mm\:ss",
        };
        return then.ToString(format, CultureInfo.CurrentCulture);
    }

    private static string Pad(string text) => text.Length switch { 1 => "00" + text, 2 => "0" + text, _ => text };
}

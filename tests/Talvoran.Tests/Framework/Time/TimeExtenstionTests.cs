/*
 * Pins down two sides of TimeExtenstion: a clock set from a server answer, and functions that turn
 * seconds or milliseconds into text. Tests that depend on the clock or the zone run inside
 * Scenario.Run, while the pure text functions are called directly. SetTimeOffset has to come
 * first; GetNowTime then moves on with the frames played.
 */
using Talvoran.Game.Framework.Time;

namespace Talvoran.Tests.Framework.Time;

public class TimeExtenstionTests
{
    [Fact]
    public void The_clock_follows_the_server_from_its_last_answer_whatever_the_device_zone() => Scenario.Run(player =>
    {
        var server = new DateTimeOffset(2026, 3, 4, 11, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        TimeExtenstion.SetTimeOffset(server);
        Assert.Equal(server, TimeExtenstion.GetNowTime(true));

        player.Seconds(3);
        // Frames of a sixtieth of a second fall short of whole milliseconds.
        Assert.InRange(TimeExtenstion.GetNowTime(true), server + 2999, server + 3000);
        // Whole seconds are cut, not rounded: 2999 ms after the answer still counts as 2, hence
        // the lower bound.
        Assert.InRange(TimeExtenstion.GetNowTime(), server / 1000 + 2, server / 1000 + 3);
        Assert.Equal(3, TimeExtenstion.GetDayOfWeek());
        Assert.Equal(8 * 3600, TimeExtenstion.GetLocalTime() - player.Clock.GetUtcNow().ToUnixTimeSeconds());
    }, new ScenarioOptions { Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), "east", "east") });

    /// <summary>
    /// Smaller units are cut off without rounding: 3599 is 59 minutes 59 seconds, and only the
    /// minutes are told.
    /// </summary>
    [Theory]
    [InlineData(0, "0秒")]
    [InlineData(3599, "59分")]
    [InlineData(86399, "23小时")]
    [InlineData(172800, "2天")]
    public void Time_left_is_told_in_its_largest_unit(long left, string text) =>
        Assert.Equal(text, TimeExtenstion.GetTime(left, 0));

    [Fact]
    public void A_time_in_the_past_has_no_text() => Assert.Null(TimeExtenstion.GetTime(9, 10));

    /// <summary>
    /// Units of zero are skipped, so 3601 pairs hours with seconds, while 3661 has hours and
    /// minutes and loses its last second. For -90 only the C# remainder, -90 % 60 = -30, is named.
    /// </summary>
    [Theory]
    [InlineData(59, "59秒")]
    [InlineData(60, "1分钟")]
    [InlineData(61, "1分钟1秒")]
    [InlineData(3600, "1小时")]
    [InlineData(3601, "1小时1秒")]
    [InlineData(3661, "1小时1分钟")]
    [InlineData(86400, "1天")]
    [InlineData(86401, "1天1秒")]
    [InlineData(86460, "1天1分钟")]
    [InlineData(90000, "1天1小时")]
    [InlineData(-90, "-30秒")]
    public void Durations_name_their_two_largest_units(long seconds, string text) =>
        Assert.Equal(text, TimeExtenstion.GetTimeDescSecond(seconds));

    [Fact]
    public void Clock_texts_drop_what_their_format_has_no_place_for()
    {
        Assert.Equal("01:01:01", TimeExtenstion.GetTimeFormatBySecond2(3661));
        Assert.Equal("25:01:01", TimeExtenstion.GetTimeFormatBySecond2(90061));
        // 90061 seconds are one day and 01:01:01; the day is dropped here, where the format above
        // counts it as 24 hours.
        Assert.Equal("01:01:01", TimeExtenstion.GetTimeFormatBySecond(90061));
        Assert.Equal("05:07", TimeExtenstion.GetTimeFormatBySecondLow(307));
        Assert.Equal("5:07", TimeExtenstion.GetTimeFormatBySecondLow2(307));
        Assert.Equal("00:00.000", TimeExtenstion.GetTimeFormatBySecondToMs(0));
        Assert.Equal("01:05.432", TimeExtenstion.GetTimeFormatBySecondToMs(65.4321));
        Assert.Equal("02:05.500", TimeExtenstion.GetTimeFormatBySecondToMs(3725.5));
        Assert.Equal("00:00:01.234.5", TimeExtenstion.GetTimeFormatByMs(1234.5));
    }

    /// <summary>
    /// Steps of 7 ms share no factor with 1000, so all endings from 000 to 999 come up. Near an
    /// hour, neighbouring floats lie about 0.00024 s apart, so a float can sit just below its
    /// millisecond, and cutting instead of rounding would show one too few.
    /// </summary>
    [Fact]
    public void A_run_time_shows_its_own_millisecond_whether_kept_as_a_float_or_read_back_as_a_double()
    {
        // The battle counts in floats, the history reads the time back as a double: both must show the same text.
        for (var ms = 0; ms < 3_600_000; ms += 7)
        {
            var shown = $"{ms / 60_000 % 60:00}:{ms / 1000 % 60:00}.{ms % 1000:000}";
            Assert.Equal(shown, TimeExtenstion.GetTimeFormatBySecondToMs(ms / 1000.0));
            Assert.Equal(shown, TimeExtenstion.GetTimeFormatBySecondToMs((float)(ms / 1000.0)));
        }
    }

    [Fact]
    public void Dates_are_local_and_weekdays_chinese() => Scenario.Run(_ =>
    {
        Assert.Equal("1970", TimeExtenstion.TimeFormat(0, "yyyy"));
        // The epoch fell on a Thursday; a zone west of UTC would still be in 1969, on a Wednesday.
        Assert.EndsWith(" 星期四", TimeExtenstion.TimeFormat(0, "yyyy", isWeekDay: true));
        Assert.Equal("", TimeExtenstion.WeekDayFormat("Someday"));
        var morning = new DateTimeOffset(2026, 3, 4, 9, 30, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal("2026-03-04 9:30:00", TimeExtenstion.GetLocalTime(morning));
    });
}

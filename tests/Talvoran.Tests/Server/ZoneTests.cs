/*
 * Walks one player over a local midnight, at an offset far behind UTC and at one far ahead of it.
 * The clock goes from 23:30 to 23:59 and then to 00:01, with check-in and refresh tried on both
 * sides of the turn.
 */
namespace Talvoran.Tests.Server;

/// <summary>Days turn over at the server's own midnight, wherever it stands; moments and expiries are the same everywhere.</summary>
public sealed class ZoneTests : ServerTest
{
    private const long Day = 24 * 3600_000L;

    [Theory]
    [InlineData(-10)]
    [InlineData(14)]
    public async Task The_check_in_and_the_daily_refresh_turn_over_at_local_midnight_and_mail_keeps_thirty_days(int hours)
    {
        var offset = TimeSpan.FromHours(hours);
        Server.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("test", offset, "test", "test"));
        // 23:30 is 09:30 UTC at either offset, on the 12th for -10 and on the 11th for +14. The
        // steps below end at 10:01 UTC, so days counted in UTC would not turn over here.
        Server.Clock.SetUtcNow(new DateTimeOffset(2027, 3, 11, 23, 30, 0, offset));
        var midnight = new DateTimeOffset(2027, 3, 12, 0, 0, 0, offset).ToUnixTimeMilliseconds();

        var player = await Client.Guest();
        // The stored moment is the coming midnight, when the next refresh opens, not the time of
        // the last one.
        Assert.Equal(midnight, (long)(await player.Role())["lastWeeTime"]!);
        var checkedIn = (await player.Post("/Role/getWeek", new { ad = false })).Ok();
        Assert.Equal(midnight, (long)checkedIn.Change(1101)!["lastGetWeekTime"]!);

        var paid = checkedIn.ItemCount(ServerTables.Diamond);
        // Now 23:59, still the same day: a second check-in succeeds but pays nothing.
        Server.Clock.Advance(TimeSpan.FromMinutes(29));
        Assert.Equal(paid, (await player.Post("/Role/getWeek", new { ad = false })).Ok().ItemCount(ServerTables.Diamond));
        (await player.Post("/role/freshWee")).Refused(5004);

        Server.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(paid + ServerTables.CheckInDiamonds, (await player.Post("/Role/getWeek", new { ad = false })).Ok().ItemCount(ServerTables.Diamond));
        var refreshed = (await player.Post("/role/freshWee")).Ok();
        Assert.Equal(midnight + Day, (long)refreshed.Change(1101)!["lastWeeTime"]!);

        var mail = (await player.Post("/email/getList")).Ok().Change(701)!["emails"]![0]!;
        Assert.Equal(30 * Day, (long)mail["timeExpiration"]! - (long)mail["timeSend"]!);
        Assert.Equal(new DateTimeOffset(2027, 3, 11, 23, 30, 0, offset).ToUnixTimeMilliseconds(), (long)mail["timeSend"]!);
    }
}

/*
 * Loads and stores RoleRow objects through the request's Exchange. The two finders differ only in
 * the key they search by, and their callers must handle null. Create picks the id, inserts a bare
 * row and leaves the remaining columns to Save, which is also the way to store later changes.
 */
using Talvoran.Server.Hosting;

namespace Talvoran.Server.Roles;

/// <summary>Reads and writes roles.</summary>
internal static class RoleStore
{
    // The first role is 100001, so that ids read as ids.
    private const long FirstPlayerId = 100001;

    public static RoleRow? Find(Exchange x, long playerId) => x.One<RoleRow>("SELECT * FROM roles WHERE playerId = @playerId", new { playerId });

    public static RoleRow? FindByOpenId(Exchange x, string openId) => x.One<RoleRow>("SELECT * FROM roles WHERE openId = @openId", new { openId });

    public static RoleRow Create(Exchange x, RoleRow role)
    {
        // COALESCE turns the missing maximum of an empty table into 0, so the query gives 1 and
        // Max lifts it to 100001; with a highest id of 100007 the result is 100008.
        role.playerId = Math.Max(FirstPlayerId, x.One<long>("SELECT COALESCE(MAX(playerId), 0) + 1 FROM roles"));
        // The row must exist before Save runs, as Save is an UPDATE that would match nothing.
        x.Execute("INSERT INTO roles (playerId, openId) VALUES (@playerId, @openId)", role);
        Save(x, role);
        return role;
    }

    /// <summary>
    /// A new stored property must be added to this list as well, or its changes stay in memory.
    /// </summary>
    public static void Save(Exchange x, RoleRow role) => x.Execute("""
        UPDATE roles SET playerName = @playerName, vip = @vip, makeUpNum = @makeUpNum, watchAdNum = @watchAdNum,
            lastWeeTime = @lastWeeTime, lastGetWeekTime = @lastGetWeekTime, lastGetAdTime = @lastGetAdTime,
            endtime_plaque = @endtime_plaque, endtime_banner = @endtime_banner, notices = @notices, achis = @achis,
            guides = @guides, fighttime = @fighttime, t_gametime = @t_gametime, t_gametimes = @t_gametimes,
            t_passgame = @t_passgame, t_coin = @t_coin, t_killnum = @t_killnum, t_studyrune = @t_studyrune,
            h_number = @h_number, runes = @runes, bosses = @bosses, equips = @equips, batterys = @batterys, fetters = @fetters
        WHERE playerId = @playerId
        """, role);
}

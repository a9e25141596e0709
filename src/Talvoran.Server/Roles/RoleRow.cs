/*
 * Carries one row of the roles table between the database and the client. RoleStore binds SQL
 * parameters to these property names, and ToJson writes the same names as JSON fields, so renaming
 * a property touches the columns, the SQL and the wire at once. Request code changes the
 * properties in memory, and nothing is stored until RoleStore.Save is called with the object.
 */
using System.Text.Json.Nodes;

namespace Talvoran.Server.Roles;

/// <summary>A player's role as stored; its property names are the wire's field names.</summary>
internal sealed class RoleRow
{
    /// <summary>
    /// Goes out as text in ToJson, while the other long values go out as JSON numbers.
    /// </summary>
    public long playerId { get; set; }
    /// <summary>
    /// ToJson leaves this out, and RoleStore.Save does not update it: it is written once, by the
    /// INSERT in RoleStore.Create.
    /// </summary>
    public string openId { get; set; } = "";
    public string playerName { get; set; } = "";
    public int vip { get; set; }
    public int makeUpNum { get; set; }
    public int watchAdNum { get; set; }
    public long lastWeeTime { get; set; }
    public long lastGetWeekTime { get; set; }
    public long lastGetAdTime { get; set; }
    public long endtime_plaque { get; set; }
    public long endtime_banner { get; set; }
    /// <summary>
    /// The lists start empty and must not be set to null, since ToJson runs Select over each of
    /// them.
    /// </summary>
    public List<int> notices { get; set; } = [];
    public List<int> achis { get; set; } = [];
    public List<int> guides { get; set; } = [];
    public long fighttime { get; set; }
    public int t_gametime { get; set; }
    public int t_gametimes { get; set; }
    public int t_passgame { get; set; }
    public int t_coin { get; set; }
    public int t_killnum { get; set; }
    public int t_studyrune { get; set; }
    public int h_number { get; set; }
    public List<int> runes { get; set; } = [];
    public List<int> bosses { get; set; } = [];
    public List<int> equips { get; set; } = [];
    public List<int> batterys { get; set; } = [];
    public List<int> fetters { get; set; } = [];

    /// <summary>Moves the banner-free and interstitial-free periods so that they last at least until the given time.</summary>
    public void FreeOfAdverts(long until)
    {
        // The later end wins, so periods do not add up: with an end of 500, an until of 300 leaves
        // 500 and an until of 900 gives 900.
        endtime_banner = Math.Max(endtime_banner, until);
        endtime_plaque = Math.Max(endtime_plaque, until);
    }

    /// <summary>Every field, lists never null.</summary>
    public JsonObject ToJson() => new()
    {
        ["playerId"] = playerId.ToString(),
        ["playerName"] = playerName,
        ["vip"] = vip,
        ["makeUpNum"] = makeUpNum,
        ["watchAdNum"] = watchAdNum,
        ["lastWeeTime"] = lastWeeTime,
        ["lastGetWeekTime"] = lastGetWeekTime,
        ["lastGetAdTime"] = lastGetAdTime,
        ["endtime_plaque"] = endtime_plaque,
        ["endtime_banner"] = endtime_banner,
        ["notices"] = List(notices),
        ["achis"] = List(achis),
        ["guides"] = List(guides),
        ["fighttime"] = fighttime,
        ["t_gametime"] = t_gametime,
        ["t_gametimes"] = t_gametimes,
        ["t_passgame"] = t_passgame,
        ["t_coin"] = t_coin,
        ["t_killnum"] = t_killnum,
        ["t_studyrune"] = t_studyrune,
        ["h_number"] = h_number,
        ["runes"] = List(runes),
        ["bosses"] = List(bosses),
        ["equips"] = List(equips),
        ["batterys"] = List(batterys),
        ["fetters"] = List(fetters),
    };

    /// <summary>
    /// Builds a new array on each call, because a JsonNode can have only one parent. The cast turns
    /// each int into a node, which the JsonArray constructor takes.
    /// </summary>
    private static JsonArray List(List<int> ids) => new([.. ids.Select(id => (JsonNode)id)]);
}

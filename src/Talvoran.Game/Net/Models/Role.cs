/*
 * Holds the role's values in plain public fields and supplies a display name. The lists are null
 * until something fills them, so readers must allow for that.
 */
namespace Talvoran.Game.Net.Models;

/// <summary>The role as the game server last described it. Filled only by laying its changes over it.</summary>
public sealed class Role
{
    public const string NamePrefix = "PID";

    public string? playerId;
    public string? playerName;
    public int vip;
    public int makeUpNum;
    public int watchAdNum;
    /// <summary>
    /// RedPointModel looks for this field's name as a key in role changes, as it does for
    /// lastGetWeekTime and notices.
    /// </summary>
    public long lastWeeTime;
    public long lastGetWeekTime;
    public long lastGetAdTime;
    public long endtime_plaque;
    public long endtime_banner;
    public List<int>? notices;
    public List<int>? achis;
    public List<int>? guides;
    public long fighttime;
    public int t_gametime;
    public int t_gametimes;
    public int t_passgame;
    public int t_coin;
    public int t_killnum;
    public int t_studyrune;
    public int h_number;
    public List<int>? runes;
    public List<int>? bosses;
    public List<int>? equips;
    public List<int>? batterys;
    public List<int>? fetters;

    /// <summary>
    /// A null or empty name falls back to the prefix and id: playerId "42" gives "PID42".
    /// </summary>
    public string GetName() => string.IsNullOrEmpty(playerName) ? NamePrefix + playerId : playerName;
}

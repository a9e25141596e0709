using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Lobby;

/// <summary>The sign-in rewards by day of the week.</summary>
public abstract class SysWeekController : ConfigController<SysWeek>
{
    private static readonly UniqueIndex<int, SysWeek> queryDictWeek = table.Unique(row => row.week);

    public static SysWeek? GetByWeek(int week) => queryDictWeek.Get(week);
}

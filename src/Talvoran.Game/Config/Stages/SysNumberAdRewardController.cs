using Talvoran.Game.Config.Tables;
using Talvoran.Game.Framework.Collections;

namespace Talvoran.Game.Config.Stages;

/// <summary>The offers that can open at a stage's start, with their weighted draw.</summary>
public abstract class SysNumberAdRewardController : ConfigController<SysNumberAdReward>
{
    private static readonly Dictionary<int, List<SysNumberAdReward>> dictRandom = [];

    private static readonly UniqueIndex<int, SysNumberAdReward> queryDictSysId = table.Unique(row => row.sysId);
    private static readonly GroupIndex<int, SysNumberAdReward> sortDictNumber = table.Group(row => row.number);

    public static SysNumberAdReward? GetBySysId(int sysId) => queryDictSysId.Get(sysId);

    public static List<SysNumberAdReward>? GetListByNumber(int number) => sortDictNumber.Get(number);

    /// <summary>An offer of the stage, each with chance weight over the stage's total; none when no weight is positive.</summary>
    public static SysNumberAdReward? GetRandom(int number)
    {
        if (!dictRandom.TryGetValue(number, out var draw))
        {
            var offers = GetListByNumber(number) ?? [];
            dictRandom[number] = draw = [.. offers.SelectMany(row => Enumerable.Repeat(row, Math.Max(row.pro, 0)))];
        }
        return draw.Random();
    }
}

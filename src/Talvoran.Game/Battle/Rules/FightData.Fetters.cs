using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Runes;

namespace Talvoran.Game.Battle.Rules;

public partial class FightData
{
    /// <summary>
    /// Counts the fetters again: two pieces from each placed turret, one from each socketed badge and from each learned
    /// rune that carries one; active fetters first, then more pieces first, then lower ids. Broadcasts nothing.
    /// </summary>
    public void SetFetters()
    {
        var counts = new Dictionary<int, int>();
        void Count(int id)
        {
            if (id != 0) counts[id] = counts.GetValueOrDefault(id) + 1;
        }

        foreach (var battery in batteryDict.Values)
        {
            foreach (var id in battery.fetter) Count(id);
            foreach (var gem in battery.gems)
                if (gem != 0 && SysGemController.GetBySysId(gem) is { type: Badge } badge)
                    Count(badge.fetterId);
        }
        foreach (var rune in runes)
            if (SysRuneController.GetBySysId(rune) is { fetterId: not 0 } row)
                Count(row.fetterId);

        var list = counts.Select(entry => new FetterInfo(entry.Key, entry.Value))
            .OrderByDescending(IsActive).ThenByDescending(info => info.num).ThenBy(info => info.id).ToList();
        foreach (var info in list)
            if (SysFetterController.GetActiveFetter(info.id, info.num) is { } active && !fettersId.Contains(active.sysId))
                fettersId.Add(active.sysId);
        fetters = list;
        Battery.fetters = list;
    }

    public List<FetterInfo> GetFetterDict() => fetters;

    public int GetFetterNum(int sysId) => fetters.FirstOrDefault(info => info.id == sysId).num;

    private static bool IsActive(FetterInfo info) =>
        SysFetterController.GetListById(info.id) is [var first, ..] && info.num >= first.num;
}

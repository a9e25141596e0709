using Talvoran.Game.Config.Tables;
using Talvoran.Game.Framework.Collections;

namespace Talvoran.Game.Config.Fetters;

/// <summary>The fetters by level, with the store's fetter draw, the level reached, and the popup's texts.</summary>
public abstract partial class SysFetterController : ConfigController<SysFetter>
{
    private const int Dinosaur = 1;
    private const int Special = 2;

    private static List<int>? dragonList;
    private static List<int>? specialList;

    private static readonly UniqueIndex<int, SysFetter> queryDictSysId = table.Unique(row => row.sysId);
    private static readonly UniqueIndex<int, SysFetter> queryDictId = table.Unique(row => row.id);
    private static readonly GroupIndex<int, SysFetter> sortDictId = table.Group(row => row.id);
    private static readonly GroupIndex<int, SysFetter> sortDictType = table.Group(row => row.type);

    public static SysFetter? GetBySysId(int sysId) => queryDictSysId.Get(sysId);

    /// <summary>The fetter's last row in table order.</summary>
    public static SysFetter? GetById(int id) => queryDictId.Get(id);

    /// <summary>The fetter's level rows in table order, lowest first.</summary>
    public static List<SysFetter>? GetListById(int id) => sortDictId.Get(id);

    public static List<SysFetter>? GetListByType(int type) => sortDictType.Get(type);

    /// <summary>A store offer's two fetters: a random dinosaur fetter and a random special one; 0 when a kind has none.</summary>
    public static List<int> GetFetterRandom()
    {
        if (dragonList == null || specialList == null)
        {
            var rows = GetList();
            dragonList = [.. rows.Where(row => row.type == Dinosaur).Select(row => row.id).Distinct()];
            specialList = [.. rows.Where(row => row.type == Special).Select(row => row.id).Distinct()];
        }
        return [dragonList.Random(), specialList.Random()];
    }

    /// <summary>
    /// The level that a count of pieces reaches: none below the first row's count, the last row from its count on, else
    /// the last row in table order whose count is reached. None for a fetter without rows.
    /// </summary>
    public static SysFetter? GetActiveFetter(int sysId, int num)
    {
        if (GetListById(sysId) is not [var first, ..] rows || num < first.num) return null;
        if (num >= rows[^1].num) return rows[^1];
        for (var i = rows.Count - 1; i >= 0; i--)
            if (rows[i].num <= num) return rows[i];
        return null;
    }
}

/*
 * Finds runes by id, tier or type through indexes on one shared table, and names the ids that rule
 * checks compare with sysId.
 */
using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Runes;

/// <summary>The runes by tier, and the ids of those that the battle tests.</summary>
public abstract class SysRuneController : ConfigController<SysRune>
{
    /// <summary>
    /// These constants must equal the sysId of rows in the table; callers compile the number in, so
    /// a changed id needs them rebuilt.
    /// </summary>
    public const int 时间管理者 = 1001;
    public const int 观察者 = 1002;
    public const int 高级基地 = 1003;
    public const int 我家有矿 = 1004;
    public const int 强化炮塔 = 1005;
    public const int 强化炮塔_ = 1006;
    public const int 开局3块钱 = 1007;
    public const int 开局3颗星 = 1008;
    public const int 基地改建 = 1009;
    public const int 集中火力 = 1013;
    public const int 收藏家 = 1014;
    /// <summary>
    /// Ids are not contiguous, so test them one by one, not as a range.
    /// </summary>
    public const int 装备库 = 22;
    public const int 图书馆 = 23;
    public const int 高端购物 = 26;
    public const int 镇店之宝 = 56;
    public const int 新型毒药 = 58;
    public const int 穿越了 = 59;
    public const int 恶魔契约 = 64;

    private static readonly UniqueIndex<int, SysRune> queryDictSysId = table.Unique(row => row.sysId);
    private static readonly GroupIndex<int, SysRune> sortDictLevel = table.Group(row => row.level);
    private static readonly GroupIndex<int, SysRune> sortDictType = table.Group(row => row.type);

    public static SysRune? GetBySysId(int sysId) => queryDictSysId.Get(sysId);

    /// <summary>The runes of a tier; tier 0 holds the special runes.</summary>
    public static List<SysRune>? GetListByLevel(int level) => sortDictLevel.Get(level);

    /// <summary>
    /// Filters on type alone: type 0 gives the special runes whatever level their rows carry.
    /// </summary>
    public static List<SysRune>? GetListByType(int type) => sortDictType.Get(type);
}

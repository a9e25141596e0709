/*
 * Finds the treasure row by its own id or by stage number through two indexes over one table.
 */
using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Stages;

/// <summary>The treasures that open at a stage's start.</summary>
public abstract class SysTreasureController : ConfigController<SysTreasure>
{
    private static readonly UniqueIndex<int, SysTreasure> queryDictSysId = table.Unique(row => row.sysId);
    private static readonly UniqueIndex<int, SysTreasure> queryDictNumber = table.Unique(row => row.number);

    public static SysTreasure? GetBySysId(int sysId) => queryDictSysId.Get(sysId);

    /// <summary>
    /// The key is the stage number, not the sysId that GetBySysId takes.
    /// </summary>
    public static SysTreasure? GetByNumber(int number) => queryDictNumber.Get(number);
}

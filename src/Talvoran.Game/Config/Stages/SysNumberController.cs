using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Stages;

/// <summary>The enemy groups of every stage, in stage order.</summary>
public abstract class SysNumberController : ConfigController<SysNumber>
{
    private static int maxNumber;
    private static SysNumber? boss;

    private static readonly GroupIndex<int, SysNumber> sortDictNumber = table.Group(row => row.number);

    /// <summary>The stage's groups, the same row objects every time.</summary>
    public static List<SysNumber>? GetListByNumber(int number) => sortDictNumber.Get(number);

    /// <summary>The stage of the table's last row; 0 for an empty table.</summary>
    public static int GetMaxNumber()
    {
        if (maxNumber == 0 && GetList() is [.., var last]) maxNumber = last.number;
        return maxNumber;
    }

    /// <summary>The first boss group of the table, or none.</summary>
    public static SysNumber? GetFirstBoss() => boss ??= table.First(row => row.enemyType == 1);
}

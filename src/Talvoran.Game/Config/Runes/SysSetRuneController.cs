using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Runes;

/// <summary>The rune studies by stage, in table order.</summary>
public abstract class SysSetRuneController : ConfigController<SysSetRune>
{
    private static readonly UniqueIndex<int, SysSetRune> queryDictNumber = table.Unique(row => row.number);

    public static SysSetRune? GetByNumber(int number) => queryDictNumber.Get(number);
}

using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Runes;

public abstract class SysSetRuneController : ConfigController<SysSetRune>
{
    private static readonly UniqueIndex<int, SysSetRune> queryDictNumber = table.Unique(row => row.number);

    public static SysSetRune? GetByNumber(int number) => queryDictNumber.Get(number);
}

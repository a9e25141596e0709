/*
 * Finds a gift code row by its sysId or by the code text, through two unique indexes over the
 * inherited table.
 */
using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Lobby;

/// <summary>Gets no load function: the client has no such asset.</summary>
public abstract class SysCodeController : ConfigController<SysCode>
{
    private static readonly UniqueIndex<int, SysCode> queryDictSysId = table.Unique(row => row.sysId);
    private static readonly UniqueIndex<string, SysCode> queryDictCode = table.Unique(row => row.code);

    public static SysCode? GetBySysId(int sysId) => queryDictSysId.Get(sysId);

    /// <summary>
    /// The result can be null, so check it before reading rewards.
    /// </summary>
    public static SysCode? GetByCode(string? code) => queryDictCode.Get(code);
}

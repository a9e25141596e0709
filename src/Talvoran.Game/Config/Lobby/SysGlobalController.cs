using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Lobby;

/// <summary>The one global settings record; the table has no rows to list or index.</summary>
public static class SysGlobalController
{
    private static readonly ConfigTable<SysGlobal> table = new(single: true);

    public static SysGlobal main => Parse();

    public static void SetLoadFunc(Func<string, string> loadFunc) => table.SetLoadFunc(loadFunc);

    public static void SetJson(string text) => table.SetJson(text);

    public static SysGlobal Parse() => table.Parse()[0];
}

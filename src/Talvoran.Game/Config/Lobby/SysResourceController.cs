using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Lobby;

/// <summary>The account resources, and the ids of those that the code names.</summary>
public abstract class SysResourceController : ConfigController<SysResource>
{
    private const string Diamonds = "钻石";
    private const string AdFreeTicket = "免广告券";
    private const string VipExperience = "VIP经验";
    private const string AdBlockTicket = "广告屏蔽券";

    private static readonly UniqueIndex<int, SysResource> queryDictSysId = table.Unique(row => row.sysId);
    private static readonly UniqueIndex<string, SysResource> queryDictName = table.Unique(row => row.name);

    public static SysResource? GetBySysId(int sysId) => queryDictSysId.Get(sysId);

    public static SysResource? GetByName(string? name) => queryDictName.Get(name);

    public static int GetDiaSysId() => GetSysIdByName(Diamonds);

    public static int GetAdFreeSysId() => GetSysIdByName(AdFreeTicket);

    public static int GetAdScoreSysId() => GetSysIdByName(VipExperience);

    public static int GetAdCloseSysId() => GetSysIdByName(AdBlockTicket);

    // 0, an id no resource has, when the table lacks the name.
    private static int GetSysIdByName(string name) => GetByName(name)?.sysId ?? 0;
}

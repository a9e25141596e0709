namespace Talvoran.Game.Battle.Dialogs;

/// <summary>Where the dialogs find the battle screen, which hangs itself here as it opens, and the role.</summary>
public static class DialogHosts
{
    public static IFightViewHost? fight;
    public static IRoleHost? role = new RoleLink();

    public static void TryParse(string reason) => fight?.TryParse(reason);

    public static void TryUnParse(string reason) => fight?.TryUnParse(reason);
}

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>Where the battle screen and the role are found by the dialogs; the game installs them as it starts.</summary>
public static class DialogHosts
{
    public static IFightViewHost? fight;
    public static IRoleHost? role;

    public static void TryParse(string reason) => fight?.TryParse(reason);

    public static void TryUnParse(string reason) => fight?.TryUnParse(reason);
}

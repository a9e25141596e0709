namespace Talvoran.Game.UI;

/// <summary>The interface packages, named as they stand in content/ui.</summary>
public sealed class PkgName
{
    public const string Common = "Common";
    public const string Login = "Login";
    public const string Role = "Role";
    public const string Game = "Game";
    public const string Main = "Main";
    public const string Fight = "Fight";

    private PkgName()
    {
    }
}

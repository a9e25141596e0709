namespace Talvoran.Game.Config.Lobby;

/// <summary>A gift code and its rewards; the server's table, not shipped to the client.</summary>
public sealed class SysCode
{
    public int sysId;
    public string? code;
    public List<int>? rewards;
}

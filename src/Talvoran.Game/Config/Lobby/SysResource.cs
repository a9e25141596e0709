namespace Talvoran.Game.Config.Lobby;

/// <summary>An account resource, such as diamonds; reward and cost pairs name these ids.</summary>
public sealed class SysResource
{
    public int sysId;
    public string? name;
    public string? tileName;
    public string? desc;
    public string? icon;
}

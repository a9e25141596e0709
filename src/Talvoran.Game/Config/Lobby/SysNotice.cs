namespace Talvoran.Game.Config.Lobby;

/// <summary>An in-game notice; one with rewards can be claimed once.</summary>
public sealed class SysNotice
{
    public int sysId;
    public string? version;
    public string? title;
    public string? description;
    public string? updateTime;

    /// <summary>Reward pairs; empty for a notice without reward.</summary>
    public List<int>? rewards;
}

namespace Talvoran.Game.Config.Lobby;

/// <summary>A gift of the game masters; carried, not read by the game.</summary>
public sealed class SysGMGift
{
    public int sysId;
    public string? name;
    public List<int>? rewards;
}

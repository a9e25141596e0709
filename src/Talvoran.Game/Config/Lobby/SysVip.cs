namespace Talvoran.Game.Config.Lobby;

/// <summary>A VIP level; carried, not read by the game.</summary>
public sealed class SysVip
{
    public int level;
    public int score;
    public List<int>? rewards;
}

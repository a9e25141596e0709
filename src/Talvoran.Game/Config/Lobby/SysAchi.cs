namespace Talvoran.Game.Config.Lobby;

/// <summary>An achievement; carried, not read by the game.</summary>
public sealed class SysAchi
{
    public int sysId;
    public string? name;
    public List<int>? rewards;
    public int doneType;
    public string? target;
    public int done;
    public int value;
    public int type;
}

namespace Talvoran.Game.Config.Lobby;

/// <summary>The sign-in reward of a day of the week.</summary>
public sealed class SysWeek
{
    /// <summary>1 Sunday, 2 Monday, ..., 7 Saturday.</summary>
    public int week;

    public string? date;

    /// <summary>Its first pair is the day's reward.</summary>
    public List<int>? rewards;
}

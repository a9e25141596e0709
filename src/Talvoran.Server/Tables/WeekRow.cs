namespace Talvoran.Server.Tables;

/// <summary>The check-in reward of one day of the week.</summary>
internal sealed class WeekRow
{
    public int week { get; set; }
    public List<int> rewards { get; set; } = [];
}

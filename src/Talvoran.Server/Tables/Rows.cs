namespace Talvoran.Server.Tables;

/// <summary>A row of a table of which the server only needs the ids.</summary>
internal sealed class IdRow
{
    public int sysId { get; set; }
}

/// <summary>A resource: what rewards and prices are counted in.</summary>
internal sealed class ResourceRow
{
    public int sysId { get; set; }
    public string name { get; set; } = "";
}

/// <summary>The check-in reward of one day of the week.</summary>
internal sealed class WeekRow
{
    public int week { get; set; }
    public List<int> rewards { get; set; } = [];
}

/// <summary>A notice, of which the server needs only the reward.</summary>
internal sealed class NoticeRow
{
    public int sysId { get; set; }
    public List<int> rewards { get; set; } = [];
}

/// <summary>A gift code and what it gives.</summary>
internal sealed class CodeRow
{
    public int sysId { get; set; }
    public string code { get; set; } = "";
    public List<int> rewards { get; set; } = [];
}

/// <summary>A wave row, of which the server needs only the stage number.</summary>
internal sealed class NumberRow
{
    public int number { get; set; }
}

namespace Talvoran.Server.Tables;

/// <summary>A notice, of which the server needs only the reward.</summary>
internal sealed class NoticeRow
{
    public int sysId { get; set; }
    public List<int> rewards { get; set; } = [];
}

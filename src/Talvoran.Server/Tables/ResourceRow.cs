namespace Talvoran.Server.Tables;

/// <summary>A resource: what rewards and prices are counted in.</summary>
internal sealed class ResourceRow
{
    public int sysId { get; set; }
    public string name { get; set; } = "";
}

namespace Talvoran.Server.Tables;

/// <summary>A row of a table of which the server only needs the ids.</summary>
internal sealed class IdRow
{
    public int sysId { get; set; }
}

namespace Talvoran.Server.Tables;

/// <summary>A wave row, of which the server needs only the stage number.</summary>
internal sealed class NumberRow
{
    public int number { get; set; }
}

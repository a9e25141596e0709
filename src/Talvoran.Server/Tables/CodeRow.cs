namespace Talvoran.Server.Tables;

/// <summary>A gift code and what it gives.</summary>
internal sealed class CodeRow
{
    public int sysId { get; set; }
    public string code { get; set; } = "";
    public List<int> rewards { get; set; } = [];
}

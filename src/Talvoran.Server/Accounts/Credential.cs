namespace Talvoran.Server.Accounts;

/// <summary>One account name with its password hash and the identity it reaches.</summary>
internal sealed class Credential
{
    public string account { get; set; } = "";
    public string openId { get; set; } = "";
    public string hash { get; set; } = "";
    public int type { get; set; }
}

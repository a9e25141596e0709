namespace Talvoran.Game.Net.Models;

/// <summary>An account saved on this machine. The password is in clear in memory and protected on disk.</summary>
public sealed class User
{
    public string? account;
    public string? password;
    public long lastLoginTime;
}

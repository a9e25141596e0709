using Microsoft.AspNetCore.Identity;

namespace Talvoran.Server;

/// <summary>Where the server keeps its data, which tables it reads, where it listens, and its clock.</summary>
public sealed record ServerOptions
{
    /// <summary>Folder of the database and the token signing key; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Folder of the plain table sources, one <c>Record.json</c> per table.</summary>
    public string TablesFolder { get; init; } = GameServerHost.DefaultTablesFolder;

    /// <summary>Addresses to listen on, separated by ";"; port 0 takes a free one.</summary>
    public string Urls { get; init; } = GameServerHost.FreeLoopback;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>How a password's digest is hashed and checked: slow on purpose, and so never inside the server's lock.</summary>
    public IPasswordHasher<string> Passwords { get; init; } = new PasswordHasher<string>();

    /// <summary>Whether the server says what it does on the console; otherwise only its errors reach standard error.</summary>
    public bool Verbose { get; init; }

    /// <summary>Where the server's log goes besides the console, from its information up, whatever <see cref="Verbose"/> says.</summary>
    public Microsoft.Extensions.Logging.ILoggerProvider? Log { get; init; }
}

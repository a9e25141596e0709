using System.Collections.Concurrent;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Talvoran.Server;

namespace Talvoran.Tests.Server;

/// <summary>A real server on a free loopback port, its database in a temporary folder, on a clock the test moves.</summary>
public sealed class ServerRun : IAsyncDisposable
{
    public static readonly DateTimeOffset Start = new(2027, 3, 10, 10, 0, 0, TimeSpan.Zero);

    private readonly TempFolder data = new();
    private readonly TempFolder tables = new();
    private GameServerHost? host;
    private HttpClient? http;

    private readonly IPasswordHasher<string>? passwords;

    private ServerRun(IPasswordHasher<string>? passwords)
    {
        this.passwords = passwords;
        ServerTables.WriteTo(tables);
    }

    public FakeTimeProvider Clock { get; } = new(Start);
    public WireClient Client { get; private set; } = null!;
    public string DataFolder => data.Path;
    public long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The lines the server logged, from its information up, in order.</summary>
    public ConcurrentQueue<string> Log { get; } = new();

    /// <summary>Every path the server serves, with its method.</summary>
    public IReadOnlyList<string> Routes => host!.Routes;

    /// <summary>Starts a server, with the given password hasher in place of its own when there is one.</summary>
    public static async Task<ServerRun> StartAsync(IPasswordHasher<string>? passwords = null)
    {
        var run = new ServerRun(passwords);
        await run.Boot();
        return run;
    }

    /// <summary>Stops the server and starts it again on the same data.</summary>
    public async Task Restart()
    {
        await Halt();
        await Boot();
    }

    public async ValueTask DisposeAsync()
    {
        await Halt();
        data.Dispose();
        tables.Dispose();
    }

    private async Task Boot()
    {
        host = await GameServerHost.StartAsync(new ServerOptions
        {
            DataFolder = data.Path,
            TablesFolder = tables.Path,
            Clock = Clock,
            Log = new LogLines(Log),
            Passwords = passwords ?? new PasswordHasher<string>(),
        });
        http = new HttpClient { BaseAddress = new Uri(host.BaseAddress + "/") };
        Client = new WireClient(http);
    }

    private async Task Halt()
    {
        http?.Dispose();
        if (host is not null) await host.StopAsync();
        host = null;
    }

    private sealed class LogLines(ConcurrentQueue<string> lines) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(formatter(state, exception) + (exception is null ? "" : " " + exception));

        public void Dispose()
        {
        }
    }
}

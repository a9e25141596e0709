using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Talvoran.Server.Hosting;

namespace Talvoran.Server;

/// <summary>The account centre and the game server, running in this process until stopped.</summary>
public sealed class GameServerHost : IAsyncDisposable
{
    /// <summary>A free port on the loopback address.</summary>
    public const string FreeLoopback = "http://127.0.0.1:0";

    private readonly WebApplication app;
    private readonly Database database;
    private bool stopped;

    private GameServerHost(WebApplication app, Database database, IReadOnlyList<string> addresses)
    {
        this.app = app;
        this.database = database;
        Addresses = addresses;
    }

    /// <summary>The tables that the build puts beside the program.</summary>
    public static string DefaultTablesFolder => Path.Combine(AppContext.BaseDirectory, "content", "tables");

    /// <summary>The first address listened on, without a trailing slash: the base of both services' paths.</summary>
    public string BaseAddress => Addresses[0];

    public IReadOnlyList<string> Addresses { get; }

    /// <summary>Every path served, with its method ("POST /user/login"), as routed now.</summary>
    public IReadOnlyList<string> Routes => [.. app.Services.GetRequiredService<EndpointDataSource>().Endpoints
        .OfType<RouteEndpoint>()
        .SelectMany(route => (route.Metadata.GetMetadata<IHttpMethodMetadata>()?.HttpMethods ?? [])
            .Select(method => method + " " + route.RoutePattern.RawText))
        .Order(StringComparer.Ordinal)];

    /// <summary>Starts on a free loopback port unless told otherwise, with its database in the data folder.</summary>
    public static Task<GameServerHost> StartAsync(string dataFolder, string? tablesFolder = null, string urls = FreeLoopback,
        CancellationToken cancellation = default) =>
        StartAsync(new ServerOptions { DataFolder = dataFolder, TablesFolder = tablesFolder ?? DefaultTablesFolder, Urls = urls }, cancellation);

    public static async Task<GameServerHost> StartAsync(ServerOptions options, CancellationToken cancellation = default)
    {
        var (app, database) = ServerApp.Build(options);
        try
        {
            await app.StartAsync(cancellation).ConfigureAwait(false);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            database.Close();
            throw;
        }

        var addresses = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses
            .Select(a => a.TrimEnd('/')).ToList();
        return new GameServerHost(app, database, addresses);
    }

    /// <summary>Completes when the server stops, by <see cref="StopAsync"/> or by the process being asked to end.</summary>
    public Task WaitForShutdownAsync(CancellationToken cancellation = default) => app.WaitForShutdownAsync(cancellation);

    public async Task StopAsync()
    {
        if (stopped) return;
        stopped = true;
        // The host may call, and even block, from a thread whose context runs only between frames; the shutdown's own
        // callbacks would wait for that thread, so the whole of it runs on the pool.
        await Task.Run(async () =>
        {
            await app.StopAsync().ConfigureAwait(false);
            await app.DisposeAsync().ConfigureAwait(false);
            database.Close();
        }).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);
}

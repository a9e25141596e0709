using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Talvoran.Server.Hosting;

/// <summary>Maps a path to a call run through <see cref="ServerContext.Run"/>: one request builder for every endpoint.</summary>
internal static class Routes
{
    public const string GamePolicy = "game";

    /// <summary>A call of the account centre or "/role/init": no bearer token.</summary>
    public static void Post(this IEndpointRouteBuilder app, string path, Action<Exchange> call) => app.PostAsync(path, Wrap(call));

    public static void PostAsync(this IEndpointRouteBuilder app, string path, Func<Exchange, Task> call) =>
        app.MapPost(path, (HttpContext http, ServerContext server) => server.Run(http, call, game: false, fromQuery: false));

    /// <summary>A game-server call: the bearer token names the player it acts for.</summary>
    public static void PostGame(this IEndpointRouteBuilder app, string path, Action<Exchange> call) =>
        app.MapPost(path, (HttpContext http, ServerContext server) => server.Run(http, Wrap(call), game: true, fromQuery: false))
            .RequireAuthorization(GamePolicy);

    /// <summary>A game-server call whose parameters come in the query string.</summary>
    public static void GetGame(this IEndpointRouteBuilder app, string path, Action<Exchange> call) =>
        app.MapGet(path, (HttpContext http, ServerContext server) => server.Run(http, Wrap(call), game: true, fromQuery: true))
            .RequireAuthorization(GamePolicy);

    private static Func<Exchange, Task> Wrap(Action<Exchange> call) => x =>
    {
        call(x);
        return Task.CompletedTask;
    };
}

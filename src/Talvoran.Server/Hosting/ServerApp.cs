/*
 * Builds the web application without starting it and returns it with the database, which the
 * caller has to close. Mapped calls go through ServerContext.Run, which answers its own failures.
 * What fails outside it reaches Failure by three ways: Guard for unreadable requests, the
 * status-code step for bare error statuses, and the fallback for unknown paths.
 */
using Microsoft.AspNetCore.Authentication.JwtBearer;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;
using Talvoran.Server.Accounts;
using Talvoran.Server.Mail;
using Talvoran.Server.Ranks;
using Talvoran.Server.Roles;
using Talvoran.Server.Tables;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Hosting;

/// <summary>Puts the server together: tables, clock, key, database, authentication and every path it serves.</summary>
internal static class ServerApp
{
    public static (WebApplication App, Database Database) Build(ServerOptions options)
    {
        // Comes first because the signing key and the database are both given this folder.
        Directory.CreateDirectory(options.DataFolder);
        var tables = TableSet.Load(options.TablesFolder);
        var clock = new ServerClock(options.Clock);
        var tokens = new Tokens(SigningKey.LoadOrCreate(options.DataFolder), clock);
        // A damaged file throws here, before any web host is built.
        var database = new Database(options.DataFolder);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(ServerApp).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseUrls(options.Urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // This is 1 MiB, above the 256 KiB that ServerContext.ReadBody accepts. A body of 300 KiB
        // therefore passes Kestrel and is refused there.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = 4 * ServerContext.MaxBody);
        builder.Logging.ClearProviders();
        // Requests are never logged: their bodies and headers carry passwords and tokens.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        // Refusals are logged as information, so the console shows them only when verbose. The
        // filter binds the console alone, not the provider added below.
        builder.Logging.AddFilter<ConsoleLoggerProvider>("Talvoran", options.Verbose ? LogLevel.Information : LogLevel.Warning);
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        if (options.Log is { } log) builder.Logging.AddProvider(log);
        // Messages at or above the threshold go to standard error. Without Verbose that is all of
        // them, which keeps standard output free of log lines.
        builder.Services.Configure<ConsoleLoggerOptions>(
            console => console.LogToStandardErrorThreshold = options.Verbose ? LogLevel.Warning : LogLevel.Trace);

        // The last registration is the one resolved, so this replaces the default lifetime, which
        // would stop the host on Ctrl+C.
        builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        builder.Services.AddAuthentication(JwtBearerDefaults.AuthenticationScheme).AddJwtBearer(jwt =>
        {
            // Keeps claim names as they stand in the token instead of mapping them to long URI
            // names.
            jwt.MapInboundClaims = false;
            jwt.TokenValidationParameters = tokens.GameParameters;
        });
        // Asks only for a valid token; Exchange.UsePlayer checks the role and the session later,
        // inside the transaction.
        builder.Services.AddAuthorization(auth => auth.AddPolicy(Routes.GamePolicy, policy => policy.RequireAuthenticatedUser()));
        // Must be a single instance: it holds the lock that makes requests take turns.
        builder.Services.AddSingleton(provider => new ServerContext(tables, clock, tokens, options.Passwords, database,
            provider.GetRequiredService<ILoggerFactory>().CreateLogger("Talvoran.Server")));

        var app = builder.Build();
        // Comes before the other steps, so that it catches what they throw.
        app.Use((http, next) => Guard(http, next, clock));
        // Acts only on error responses without a body, so envelopes already written pass
        // untouched. It has to stand before authorization to see its bare 401.
        app.UseStatusCodePages(pages => Failure(pages.HttpContext, pages.HttpContext.Response.StatusCode, clock));
        app.UseAuthentication();
        app.UseAuthorization();

        AccountCalls.Map(app);
        RoleCalls.Map(app);
        AdvertCalls.Map(app);
        FightCalls.Map(app);
        MailCalls.Map(app);
        RankCalls.Map(app);
        PrivacyPage.Map(app);
        // The default pattern skips paths that look like file names, such as /a.png; their bare
        // 404 gets the same answer from the status-code step.
        app.MapFallback(http => Failure(http, StatusCodes.Status404NotFound, clock));
        return (app, database);
    }

    /// <summary>A failure of the framework's own (no route, no token, a broken request) still answers an envelope.</summary>
    private static Task Failure(HttpContext http, int status, ServerClock clock)
    {
        // A status without its own arm, such as 415, keeps its HTTP status but carries the
        // BadRequest code.
        var (code, message) = status switch
        {
            StatusCodes.Status401Unauthorized => (ResultCode.Unauthorized, "授权已过期，请重新登录"),
            StatusCodes.Status403Forbidden => (ResultCode.Forbidden, "授权已过期，请重新登录"),
            StatusCodes.Status404NotFound or StatusCodes.Status405MethodNotAllowed => (ResultCode.NotFound, "接口不存在"),
            StatusCodes.Status413PayloadTooLarge => (ResultCode.PayloadTooLarge, "请求内容过大"),
            >= 500 => (ResultCode.InternalServerError, "服务器繁忙，请稍后再试"),
            _ => (ResultCode.BadRequest, "请求格式错误"),
        };
        return Envelope.Write(http, status == StatusCodes.Status405MethodNotAllowed ? StatusCodes.Status404NotFound : status,
            code, message, null, clock.Now);
    }

    /// <summary>A request the framework cannot read is answered with its own status, never with an escaped exception.</summary>
    private static async Task Guard(HttpContext http, RequestDelegate next, ServerClock clock)
    {
        try
        {
            await next(http);
        }
        catch (BadHttpRequestException e) when (!http.Response.HasStarted)
        {
            // Drops headers and status set so far. Once a response has started this is impossible,
            // so the filter above lets the exception go on.
            http.Response.Clear();
            await Failure(http, e.StatusCode, clock);
        }
    }
}

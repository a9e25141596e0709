using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Logging;
using Talvoran.Server.Accounts;
using Talvoran.Server.Tables;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Hosting;

/// <summary>What every request shares: tables, clock, tokens and the database, and the one way a request is run.</summary>
internal sealed class ServerContext(TableSet tables, ServerClock clock, Tokens tokens, IPasswordHasher<string> passwords, Database database,
    ILogger logger)
{
    public const int MaxBody = 256 * 1024;

    // Requests change the database one at a time, so "once" holds however many arrive together.
    private readonly SemaphoreSlim gate = new(1, 1);

    // Slow work outside the lock runs on half the processors at most (two at least, so that one held up never blocks
    // all): a flood of it leaves the rest to the requests that hold or wait for the lock.
    private readonly SemaphoreSlim slow = new(Math.Max(2, Environment.ProcessorCount / 2));

    public TableSet Tables { get; } = tables;
    public ServerClock Clock { get; } = clock;
    public Tokens Tokens { get; } = tokens;
    public IPasswordHasher<string> Passwords { get; } = passwords;
    public LoginGuard Logins { get; } = new(clock);

    /// <summary>Reads the parameters, runs the call in one transaction and answers with the envelope.</summary>
    public async Task Run(HttpContext http, Func<Exchange, Task> call, bool game, bool fromQuery)
    {
        var (status, code, message, data) = (200, ResultCode.Success, (string?)null, (JsonNode?)null);
        try
        {
            var body = fromQuery
                ? RequestBody.FromQuery(http.Request.Query.ToDictionary(q => q.Key, q => q.Value.ToString()))
                : RequestBody.FromJson(await ReadBody(http));
            await gate.WaitAsync();
            try
            {
                data = await Transact(http, body, call, game);
            }
            finally
            {
                gate.Release();
            }
        }
        catch (Refusal refusal)
        {
            (status, code, message) = (refusal.HttpStatus, refusal.Code, refusal.Message);
            // Never the body: it may carry a password digest or a token.
            if (status >= 400) logger.LogInformation("{Path} refused with {Status}: {Message}", http.Request.Path.Value, status, message);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException && http.RequestAborted.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e)
        {
            logger.LogError("{Path} failed: {Type}: {Message}", http.Request.Path.Value, e.GetType().Name, e.Message);
            (status, code, message) = (500, ResultCode.InternalServerError, "服务器繁忙，请稍后再试");
        }

        try
        {
            await Envelope.Write(http, status, code, message, data, Clock.Now);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
            // The client left before its answer; the change stands.
        }
    }

    /// <summary>Runs work that reads and writes no data with the lock let go, so that it holds up no other request.</summary>
    public async Task<T> OutsideLock<T>(Func<T> work)
    {
        gate.Release();
        try
        {
            await slow.WaitAsync();
            try
            {
                return work();
            }
            finally
            {
                slow.Release();
            }
        }
        finally
        {
            await gate.WaitAsync();
        }
    }

    private async Task<JsonNode?> Transact(HttpContext http, RequestBody body, Func<Exchange, Task> call, bool game)
    {
        using var db = database.Open();
        using var exchange = new Exchange(this, db, body, http);
        if (game) exchange.UsePlayer(Tokens.PlayerOf(http.User) ?? throw Refusal.Unauthorized());
        await call(exchange);
        return exchange.Finish();
    }

    private static async Task<ReadOnlyMemory<byte>> ReadBody(HttpContext http)
    {
        if (http.Request.ContentLength > MaxBody) throw TooLarge();
        try
        {
            using var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await http.Request.Body.ReadAsync(chunk, http.RequestAborted)) > 0)
            {
                if (buffer.Length + read > MaxBody) throw TooLarge();
                buffer.Write(chunk, 0, read);
            }

            return buffer.ToArray();
        }
        catch (BadHttpRequestException e)
        {
            throw new Refusal(e.StatusCode, e.StatusCode == 413 ? "请求内容过大" : "请求格式错误", e.StatusCode);
        }
    }

    private static Refusal TooLarge() => new(ResultCode.PayloadTooLarge, "请求内容过大", ResultCode.PayloadTooLarge);
}

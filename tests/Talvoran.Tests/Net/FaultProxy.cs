using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Talvoran.Tests.Net;

/// <summary>Stands between the game and a real server and spoils the answers to the paths it is told to.</summary>
public sealed class FaultProxy : IDisposable
{
    private readonly WebApplication app;
    private readonly HttpClient upstream;
    private readonly ConcurrentDictionary<string, Fault> faults = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, int> counts = new(StringComparer.OrdinalIgnoreCase);

    public FaultProxy(string server)
    {
        upstream = new HttpClient { BaseAddress = new Uri(server + "/"), Timeout = Timeout.InfiniteTimeSpan };
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(Answer);
        app.StartAsync().GetAwaiter().GetResult();
        Address = app.Urls.First();
    }

    public enum Fault
    {
        /// <summary>The connection drops before any answer, as when the server has stopped.</summary>
        Down,

        /// <summary>An answer that is no envelope: a page of some box in between.</summary>
        Rubbish,

        /// <summary>The server does the work, but its answer comes after the game has given up waiting.</summary>
        Late,
    }

    public string Address { get; }

    public void Spoil(string path, Fault fault) => faults[path] = fault;

    public void Mend() => faults.Clear();

    /// <summary>How many requests for the path have been answered, spoilt or not.</summary>
    public int Answered(string path) => counts.GetValueOrDefault(path);

    public void Dispose()
    {
        app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        upstream.Dispose();
    }

    private async Task Answer(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        try
        {
            var fault = faults.TryGetValue(path, out var found) ? found : (Fault?)null;
            if (fault == Fault.Down)
            {
                context.Abort();
                return;
            }
            if (fault == Fault.Rubbish)
            {
                context.Response.ContentType = "text/html";
                await context.Response.WriteAsync("<html><body>502 Bad Gateway</body></html>{\"code\":200,");
                return;
            }

            using var forward = new HttpRequestMessage(new HttpMethod(context.Request.Method), path.TrimStart('/') + context.Request.QueryString);
            using var body = new MemoryStream();
            await context.Request.Body.CopyToAsync(body);
            forward.Content = new ByteArrayContent(body.ToArray());
            if (context.Request.ContentType is { } type) forward.Content.Headers.TryAddWithoutValidation("Content-Type", type);
            if (context.Request.Headers.Authorization is { Count: > 0 } bearer)
                forward.Headers.TryAddWithoutValidation("Authorization", bearer.ToString());
            using var answer = await upstream.SendAsync(forward);
            var bytes = await answer.Content.ReadAsByteArrayAsync();
            if (fault == Fault.Late)
            {
                await Task.Delay(TimeSpan.FromSeconds(new Talvoran.Game.Net.Transport.HttpRequest().timeout + 1));
                return;
            }
            context.Response.StatusCode = (int)answer.StatusCode;
            context.Response.ContentType = answer.Content.Headers.ContentType?.ToString();
            await context.Response.Body.WriteAsync(bytes);
        }
        finally
        {
            counts.AddOrUpdate(path, 1, (_, count) => count + 1);
        }
    }
}

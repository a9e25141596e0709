using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Talvoran.Tests.Net;

/// <summary>A web server on loopback that answers each path as the test scripts it and remembers what it was sent.</summary>
internal sealed class ScriptedServer : IDisposable
{
    private readonly WebApplication app;
    private readonly ConcurrentDictionary<string, Queue<(int Status, string Body)>> answers = new();
    private readonly ConcurrentDictionary<string, TimeSpan> delays = new();

    public ScriptedServer()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(Answer);
        app.StartAsync().GetAwaiter().GetResult();
        Address = app.Urls.First();
    }

    public string Address { get; }

    public ConcurrentQueue<Received> Requests { get; } = new();

    /// <summary>The answers to give a path, one per request; the last one repeats.</summary>
    public void Script(string path, params (int Status, string Body)[] replies) => answers[path] = new(replies);

    public void Script(string path, string body) => Script(path, (200, body));

    /// <summary>Makes a path answer only after that long, as an overloaded server would.</summary>
    public void Delay(string path, TimeSpan delay) => delays[path] = delay;

    public void Dispose() => app.DisposeAsync().AsTask().GetAwaiter().GetResult();

    private async Task Answer(HttpContext context)
    {
        using var reader = new StreamReader(context.Request.Body);
        var body = await reader.ReadToEndAsync();
        Requests.Enqueue(new Received(context.Request.Method, context.Request.Path + context.Request.QueryString,
            body, context.Request.ContentLength, context.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString())));

        if (delays.TryGetValue(context.Request.Path, out var delay)) await Task.Delay(delay);
        var (status, text) = (404, "");
        if (answers.TryGetValue(context.Request.Path, out var queue))
            lock (queue) (status, text) = queue.Count > 1 ? queue.Dequeue() : queue.Peek();
        context.Response.StatusCode = status;
        await context.Response.WriteAsync(text);
    }

    public sealed record Received(string Method, string Target, string Body, long? Length, Dictionary<string, string> Headers);
}

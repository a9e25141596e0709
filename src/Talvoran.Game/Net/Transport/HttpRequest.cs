/*
 * Plain mutable settings that Request fills and Http reads for each try; left alone, they mean one
 * try, no pause and a 15-second timeout.
 */
using Talvoran.Platform.Http;

namespace Talvoran.Game.Net.Transport;

/// <summary>The transport settings of one request.</summary>
public sealed class HttpRequest
{
    public string url = "";
    public int timeout = 15;
    public int trytimes = 1;
    public float loopDelay;
    public Func<byte[], bool>? certificateCallback;
    public IDownloadHandler? handler;
    public OrderedDictionary<string, string>? headers;
    public OrderedDictionary<string, object?>? parameters;
    public MultipartForm? form;
}

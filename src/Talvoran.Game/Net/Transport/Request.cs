/*
 * Assembles a call through chained setters. Transport settings go into the HttpRequest it owns,
 * while the lock, parsing and broadcast choices stay on the request itself for the code that runs
 * it. The constructor copies the static broadcast defaults and sets the JSON content type, so a
 * caller states only what differs. Each setter takes effect at once, which makes the order matter
 * where one replaces what another wrote, as SetHeaders does.
 */
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Platform.Http;

namespace Talvoran.Game.Net.Transport;

/// <summary>One call to a service: its address, transport settings and what the pipeline does around it. Never reused.</summary>
public sealed class Request
{
    public const string JsonContentType = "application/json;charset=utf-8";

    /// <summary>
    /// Copied into each request by the constructor, so changing the defaults affects requests made
    /// afterwards and not those already built.
    /// </summary>
    public static Action? defaultBeforeBroadcast;
    public static Func<List<Item>>? defaultAfterBroadcast;

    public HttpRequest httpRequest;
    public float lockDelay = 0.5f;
    public bool isShowLock = true;
    public bool isParseJson = true;
    public bool multiple;
    public Action? beforeBroadcast;
    public Func<List<Item>>? afterBroadcast;
    public List<Action>? broadcastList;
    public string? RequestType;

    /// <summary>The player session the request was made in, with that session's token; it is never sent in another.</summary>
    public readonly int session = BaseController.session;

    public Request(string url)
    {
        httpRequest = new HttpRequest { url = url };
        beforeBroadcast = defaultBeforeBroadcast;
        afterBroadcast = defaultAfterBroadcast;
        SetDefaultHeaderContentType();
    }

    public static void SetDefaultBroadcast(Action? before, Func<List<Item>>? after)
    {
        defaultBeforeBroadcast = before;
        defaultAfterBroadcast = after;
    }

    public Request SetParseJson(bool value) => With(() => isParseJson = value);

    public Request SetMultiple(bool value) => With(() => multiple = value);

    public Request SetShowLock(bool value) => With(() => isShowLock = value);

    public Request SetLockDelay(float value) => With(() => lockDelay = value);

    public Request SetTimeout(int value) => With(() => httpRequest.timeout = value);

    public Request SetTrytimes(int value) => With(() => httpRequest.trytimes = value);

    public Request SetLoopDelay(float value) => With(() => httpRequest.loopDelay = value);

    public Request SetCertificateCallback(Func<byte[], bool>? callback) => With(() => httpRequest.certificateCallback = callback);

    public Request SetDownloadHandler(IDownloadHandler? handler) => With(() => httpRequest.handler = handler);

    public Request SetForm(MultipartForm? form) => With(() => httpRequest.form = form);

    /// <summary>
    /// The map is created on first use. Setting a name again replaces its value, so a header is
    /// held once per exact spelling.
    /// </summary>
    public Request AddHeader(string key, string value) => With(() => (httpRequest.headers ??= [])[key] = value);

    public Request SetDefaultHeaderContentType() => AddHeader("Content-Type", JsonContentType);

    public Request AddHeaderToken(string? token) => AddHeader("Authorization", "Bearer " + token);

    public Request SetHeaders(OrderedDictionary<string, string>? headers, bool addContentType = true)
    {
        // Replaces the whole map, so headers added before, such as the token, are gone; call
        // AddHeaderToken after this. The given map is kept, not copied, and the content type is
        // then written into it. With null and addContentType, AddHeader starts a new map.
        httpRequest.headers = headers;
        return addContentType ? SetDefaultHeaderContentType() : this;
    }

    /// <summary>
    /// A repeated key overwrites its value but keeps its place, and that order is the one GetUrl
    /// writes the query in.
    /// </summary>
    public Request AddParameters(string key, object? value) => With(() => (httpRequest.parameters ??= [])[key] = value);

    public Request SetParameters(OrderedDictionary<string, object?>? parameters) => With(() => httpRequest.parameters = parameters);

    public Request SetBeforeBroadcast(Action? action) => With(() => beforeBroadcast = action);

    public Request SetAfterBroadcast(Func<List<Item>>? function) => With(() => afterBroadcast = function);

    public Request AddBroadcast(Action action) => With(() => (broadcastList ??= []).Add(action));

    public HttpRequest GetHttpRequest() => httpRequest;

    /// <summary>
    /// Runs the change immediately; it exists only so that each setter can be one expression that
    /// returns the request.
    /// </summary>
    private Request With(Action change)
    {
        change();
        return this;
    }
}

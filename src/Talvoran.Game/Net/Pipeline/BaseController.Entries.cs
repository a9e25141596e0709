using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Net.Transport;
using Talvoran.Platform.Http;

namespace Talvoran.Game.Net.Pipeline;

/// <summary>
/// Requests described by their parts rather than built by an endpoint: an address of a service, an action and a method,
/// and every transport option. They go the same way as an endpoint's request, through the queue.
/// </summary>
public partial class BaseController
{
    /// <summary>A GET to the game server.</summary>
    public static Task<Result> Get(string? action, string? method, OrderedDictionary<string, object?>? parameters,
        OrderedDictionary<string, string>? headers, bool parseJson = true, bool showLock = true, int timeout = TimeOut,
        int trytimes = 1, Func<byte[], bool>? certificateCallback = null, IDownloadHandler? handler = null) =>
        Get(AppSettings.gameServer, action, method, parameters, headers, parseJson, showLock, timeout, trytimes,
            certificateCallback, handler);

    /// <summary>A POST to the game server.</summary>
    public static Task<Result> Post(string? action, string? method, OrderedDictionary<string, object?>? parameters,
        OrderedDictionary<string, string>? headers, bool parseJson = true, bool showLock = true, int timeout = TimeOut,
        int trytimes = 1, Func<byte[], bool>? certificateCallback = null) =>
        Post(AppSettings.gameServer, action, method, parameters, headers, parseJson, showLock, timeout, trytimes, certificateCallback);

    /// <summary>A multipart upload to the game server.</summary>
    public static Task<Result> Upload(string? action, string? method, MultipartForm? form,
        OrderedDictionary<string, string>? headers, bool parseJson = true, bool showLock = true, int timeout = TimeOut,
        int trytimes = 1, Func<byte[], bool>? certificateCallback = null) =>
        Upload(AppSettings.gameServer, action, method, form, headers, parseJson, showLock, timeout, trytimes, certificateCallback);

    public static Task<Result> Get(string url, string? action, string? method, OrderedDictionary<string, object?>? parameters,
        OrderedDictionary<string, string>? headers, bool parseJson = true, bool showLock = true, int timeout = TimeOut,
        int trytimes = 1, Func<byte[], bool>? certificateCallback = null, IDownloadHandler? handler = null) =>
        Get(Build(url, action, method, headers, parseJson, showLock, timeout, trytimes, certificateCallback)
            .SetParameters(parameters).SetDownloadHandler(handler));

    public static Task<Result> Post(string url, string? action, string? method, OrderedDictionary<string, object?>? parameters,
        OrderedDictionary<string, string>? headers, bool parseJson = true, bool showLock = true, int timeout = TimeOut,
        int trytimes = 1, Func<byte[], bool>? certificateCallback = null) =>
        Post(Build(url, action, method, headers, parseJson, showLock, timeout, trytimes, certificateCallback).SetParameters(parameters));

    public static Task<Result> Upload(string url, string? action, string? method, MultipartForm? form,
        OrderedDictionary<string, string>? headers, bool parseJson = true, bool showLock = true, int timeout = TimeOut,
        int trytimes = 1, Func<byte[], bool>? certificateCallback = null) =>
        Upload(Build(url, action, method, headers, parseJson, showLock, timeout, trytimes, certificateCallback).SetForm(form));

    // The headers keep the caller's map, with the content type added to it.
    private static Request Build(string url, string? action, string? method, OrderedDictionary<string, string>? headers,
        bool parseJson, bool showLock, int timeout, int trytimes, Func<byte[], bool>? certificateCallback) =>
        new Request(GetUrl(url, action, method)).SetHeaders(headers).SetParseJson(parseJson).SetShowLock(showLock)
            .SetTimeout(timeout).SetTrytimes(trytimes).SetCertificateCallback(certificateCallback);
}

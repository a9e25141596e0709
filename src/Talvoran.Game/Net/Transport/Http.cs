/*
 * Sends requests and folds each outcome into an HttpResult. Get, Post and Upload differ only in
 * the factory they hand to Exchange, which checks the network, builds and configures a WebRequest
 * for each try, and repeats until one succeeds or the tries run out. Return then maps the last
 * request to a result. Parameter values become text through TextOf, in the query as in form
 * fields, so both spell a value alike.
 */
using System.Globalization;
using System.Text;
using Talvoran.Platform.Http;

namespace Talvoran.Game.Net.Transport;

/// <summary>Turns an <see cref="HttpRequest"/> into exchanges through the platform's client. Failures are results, never exceptions.</summary>
public static class Http
{
    public const string UnConnectNetwork = "网络未连接!";
    /// <summary>
    /// Being negative, it cannot collide with an HTTP status in responseCode.
    /// </summary>
    public const long OfflineCode = -5;

    public static string FILE = "file";
    public static string FILENAME = "fileName";

    public static Task<HttpResult> Get(HttpRequest request) => Exchange(request, () =>
    {
        var get = new WebRequest("GET", GetUrl(request.url, request.parameters));
        SetDownloadHandler(get, request.handler);
        return get;
    });

    /// <summary>
    /// Without parameters the body is an empty array rather than the JSON of an empty map.
    /// </summary>
    public static Task<HttpResult> Post(HttpRequest request) => Exchange(request, () => new WebRequest("POST", request.url)
    {
        Body = request.parameters is { Count: > 0 } parameters ? Encoding.UTF8.GetBytes(JsonMapper.ToJson(parameters)) : [],
    });

    public static Task<HttpResult> Upload(HttpRequest request) =>
        Exchange(request, () => new WebRequest("POST", request.url) { Form = request.form });

    public static bool ConnectNetwork() => Network.IsReachable;

    public static bool ConnectDataNetwork() => Network.IsReachableByCarrier;

    public static bool ConnectWifiOrCable() => Network.IsReachableByLocalNetwork;

    /// <summary>
    /// Counts all attempts, not the extra ones: 0, 1 and negative values all mean a single try, and
    /// 3 means at most three.
    /// </summary>
    public static int GetTrytimes(int trytimes) => trytimes < 2 ? 1 : trytimes;

    public static float GetLoopDelay(float loopDelay) => loopDelay <= 0 ? 0 : loopDelay;

    public static int GetTimeout(int timeout) => timeout;

    /// <summary>The address followed by the percent-encoded query, in the map's order.</summary>
    public static string GetUrl(string url, OrderedDictionary<string, object?>? parameters)
    {
        // With no parameters the address stays bare, without a trailing "?". Keys and values are
        // escaped separately, so an "&" or "=" inside a value cannot split the query: a = "x&y"
        // gives "?a=x%26y".
        if (parameters is not { Count: > 0 }) return url;
        return url + "?" + string.Join('&', parameters.Select(pair =>
            Uri.EscapeDataString(pair.Key) + "=" + Uri.EscapeDataString(TextOf(pair.Value))));
    }

    public static void SetRequestHeader(WebRequest request, OrderedDictionary<string, string>? headers)
    {
        if (headers == null) return;
        foreach (var (name, value) in headers) request.SetHeader(name, value);
    }

    /// <summary>Every parameter but the file and its name as a text field, then the file.</summary>
    public static void SetUploadBody(MultipartForm form, OrderedDictionary<string, object?>? parameters)
    {
        if (parameters is not { Count: > 0 }) return;
        foreach (var (name, value) in parameters)
            if (name != FILE && name != FILENAME) form.AddField(name, TextOf(value));
        if (parameters.TryGetValue(FILE, out var file) && file is byte[] bytes)
            form.AddFile(FILE, bytes, parameters.TryGetValue(FILENAME, out var fileName) ? TextOf(fileName) : null);
    }

    public static void SetCertificateHandler(WebRequest request, Func<byte[], bool>? callback)
    {
        // The check is attached only when there is a callback; otherwise the platform's own
        // validation stays in force. As the callback is then set, ValidateCertificate does not
        // return null here.
        var handler = new HttpsWebRequestCert(callback);
        if (callback != null) request.CertificateCheck = certificate => handler.ValidateCertificate(certificate) ?? false;
    }

    public static void SetDownloadHandler(WebRequest request, IDownloadHandler? handler)
    {
        if (handler != null) request.Download = handler;
    }

    public static bool IsError(WebRequest request) => !request.Succeeded;

    /// <summary>
    /// A failure whose body starts with "&lt;html&gt;" reports that page as the error with code 0;
    /// other failures keep the request's own error and status.
    /// </summary>
    public static HttpResult Return(WebRequest request)
    {
        if (!IsError(request)) return new HttpResult(request.Text, request.Data);
        var body = request.Text;
        return body.StartsWith("<html>", StringComparison.Ordinal)
            ? new HttpResult(true, body, 0)
            : new HttpResult(true, request.Error, request.StatusCode);
    }

    /// <summary>
    /// Units per second from a time in milliseconds: 2048 in 500 ms gives 4096. Times below 2 count
    /// as 1, which also avoids dividing by zero.
    /// </summary>
    public static long NormalizedNetSpeed(long ms, long size) => size * 1000 / (ms < 2 ? 1 : ms);

    public static string GetFormatSize(long size, string space = "")
    {
        string Scaled(double divisor, string unit) =>
            Math.Round(size / divisor, 2).ToString(CultureInfo.InvariantCulture) + space + unit;
        // Each bound is the next unit's size, so 1536 gives "1.5KB". Rounding comes after the
        // choice of unit, so 1048575 reads "1024KB". From 1L << 40 up, the bare number is returned
        // without space or unit.
        return size switch
        {
            < 1024 => size.ToString(CultureInfo.InvariantCulture) + space + "B",
            < 1 << 20 => Scaled(1 << 10, "KB"),
            < 1 << 30 => Scaled(1 << 20, "MB"),
            < 1L << 40 => Scaled(1 << 30, "GB"),
            _ => size.ToString(CultureInfo.InvariantCulture),
        };
    }

    private static async Task<HttpResult> Exchange(HttpRequest settings, Func<WebRequest> build)
    {
        if (!ConnectNetwork()) return new HttpResult(true, UnConnectNetwork, OfflineCode);
        var tries = GetTrytimes(settings.trytimes);
        var pause = GetLoopDelay(settings.loopDelay);
        for (var i = 0; ; i++)
        {
            if (i > 0 && pause > 0) await Wait.RealSeconds(pause);
            // A new request is built for each try, so no state of a failed one carries over. The
            // pause above falls only between tries, never before the first.
            var request = build();
            SetRequestHeader(request, settings.headers);
            SetCertificateHandler(request, settings.certificateCallback);
            request.TimeoutSeconds = GetTimeout(settings.timeout);
            await request.Send();
            // With three tries i runs 0, 1, 2, and the failure at i = 2 is returned instead of
            // retried. GetTrytimes yields at least 1, so the loop always reaches this exit.
            if (!IsError(request) || i == tries - 1) return Return(request);
        }
    }

    /// <summary>
    /// Invariant culture keeps 1.5 from becoming "1,5" on some devices. Booleans need their own
    /// case because their ToString gives "True", not "true".
    /// </summary>
    private static string TextOf(object? value) => value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}

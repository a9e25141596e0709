using System.Net;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace Talvoran.Platform.Http;

/// <summary>
/// One HTTP exchange. <see cref="Send"/> never throws for a network or server failure: the outcome is in the properties.
/// </summary>
public sealed class WebRequest(string method, string url)
{
    /// <summary>The text reported when no connection to the host could be made.</summary>
    public const string CannotConnect = "Cannot connect to destination host";
    public const string TimedOut = "请求超时，请稍后再试";

    private static readonly HttpClient Shared = CreateClient(null);

    private readonly List<KeyValuePair<string, string>> headers = [];

    public string Method { get; } = method;
    public string Url { get; } = url;
    public byte[]? Body { get; set; }
    public MultipartForm? Form { get; set; }
    public int TimeoutSeconds { get; set; } = 15;

    /// <summary>When set, decides alone whether the server's certificate is accepted.</summary>
    public Func<byte[], bool>? CertificateCheck { get; set; }

    /// <summary>When set, receives the body in place of <see cref="Data"/>.</summary>
    public IDownloadHandler? Download { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>A response with a status below 400 arrived.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The HTTP status, or 0 when no response arrived.</summary>
    public long StatusCode { get; private set; }

    public string? Error { get; private set; }
    public byte[] Data { get; private set; } = [];
    public string Text => System.Text.Encoding.UTF8.GetString(Data);

    public void SetHeader(string name, string value)
    {
        headers.RemoveAll(header => string.Equals(header.Key, name, StringComparison.OrdinalIgnoreCase));
        headers.Add(new(name, value));
    }

    /// <summary>Sends on a worker thread; the task completes on the main thread at the start of a frame.</summary>
    public Task Send() => GameLoop.Track(Task.Run(Exchange));

    private async Task<bool> Exchange()
    {
        using var message = Build();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(1, TimeoutSeconds)));
        var client = CertificateCheck == null ? Shared : CreateClient(CertificateCheck);
        try
        {
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            StatusCode = (long)response.StatusCode;
            var body = await response.Content.ReadAsByteArrayAsync(timeout.Token);
            Succeeded = StatusCode < 400;
            if (Succeeded && Download != null) Download.Receive(body);
            else Data = body;
            if (!Succeeded) Error = $"HTTP/1.1 {StatusCode} {response.ReasonPhrase}".TrimEnd();
        }
        catch (HttpRequestException error) when (IsRefusal(error))
        {
            Error = CannotConnect;
        }
        catch (OperationCanceledException)
        {
            Error = TimedOut;
        }
        catch (HttpRequestException error)
        {
            Error = error.Message;
        }
        finally
        {
            if (!ReferenceEquals(client, Shared)) client.Dispose();
            IsDone = true;
        }
        return Succeeded;
    }

    private HttpRequestMessage Build()
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), Url);
        if (Form != null) message.Content = Form.ToContent();
        else if (Body != null && Method != "GET") message.Content = new ByteArrayContent(Body);

        foreach (var (name, value) in headers)
        {
            if (!name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                message.Headers.TryAddWithoutValidation(name, value);
            else if (message.Content != null) message.Content.Headers.TryAddWithoutValidation(name, value);
            else
            {
                // A body-less request still carries its declared content type, as its callers expect.
                message.Content = new ByteArrayContent([]);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }
        // Reading the typed header would parse and rewrite it, so the raw one is only looked up.
        if (message.Content != null && Form == null && Body is { Length: > 0 } && !message.Content.Headers.Contains("Content-Type"))
            message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        return message;
    }

    // A connection reset or closed before any answer, as a server that stopped does to one kept open, reached nothing either.
    private static bool IsRefusal(HttpRequestException error) =>
        error.HttpRequestError is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError or HttpRequestError.ResponseEnded
        || error.InnerException is SocketException or IOException { InnerException: SocketException };

    private static HttpClient CreateClient(Func<byte[], bool>? check)
    {
        var handler = new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All, UseCookies = false };
        if (check != null)
            handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                certificate != null && check(certificate.Export(X509ContentType.Cert));
        else
            handler.SslOptions.RemoteCertificateValidationCallback = static (_, _, _, errors) => errors == SslPolicyErrors.None;
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}

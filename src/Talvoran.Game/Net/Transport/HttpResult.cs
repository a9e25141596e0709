namespace Talvoran.Game.Net.Transport;

/// <summary>The raw outcome of an exchange: the body on success, an error text and a code on failure.</summary>
public sealed class HttpResult
{
    public bool isNetworkError;
    public string? error;
    public long responseCode;
    public string? text;
    public byte[]? data;

    public HttpResult(bool isNetworkError, string? error, long responseCode)
    {
        this.isNetworkError = isNetworkError;
        this.error = error;
        this.responseCode = responseCode;
    }

    public HttpResult(string text, byte[] data)
    {
        this.text = text;
        this.data = data;
    }

    public bool IsOk() => !isNetworkError;
}

namespace Talvoran.Platform.Http;

/// <summary>Takes the body of a successful GET in place of the request's own buffer.</summary>
public interface IDownloadHandler
{
    void Receive(byte[] body);
}

namespace Talvoran.Game.Net.Transport;

/// <summary>Decides on a server's certificate: the callback when there is one, else the standard validation.</summary>
public sealed class HttpsWebRequestCert(Func<byte[], bool>? cb)
{
    public Func<byte[], bool>? certificateCb = cb;

    /// <summary>Null means that the standard validation decides.</summary>
    public bool? ValidateCertificate(byte[] certificate) => certificateCb?.Invoke(certificate);
}

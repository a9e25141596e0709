/*
 * Gathers text and file parts in the order added, for WebRequest to send in place of a raw body.
 */
namespace Talvoran.Platform.Http;

/// <summary>A multipart body of text fields and files.</summary>
public sealed class MultipartForm
{
    private readonly List<(string Name, string? Text, byte[]? Bytes, string? FileName)> fields = [];

    public void AddField(string name, string value) => fields.Add((name, value, null, null));

    public void AddFile(string name, byte[] bytes, string? fileName = null) => fields.Add((name, null, bytes, fileName));

    /// <summary>
    /// Builds new content on each call, because disposing the sent message disposes its content
    /// too.
    /// </summary>
    internal HttpContent ToContent()
    {
        var content = new MultipartFormDataContent();
        foreach (var (name, text, bytes, fileName) in fields)
        {
            // Only null text marks a file, so an empty string stays a text field; an unnamed file
            // takes its field's name.
            if (text != null) content.Add(new StringContent(text), name);
            else content.Add(new ByteArrayContent(bytes!), name, fileName ?? name);
        }
        return content;
    }
}

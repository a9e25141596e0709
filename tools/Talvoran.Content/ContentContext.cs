using System.Collections.Concurrent;
using System.Text;

namespace Talvoran.Content;

/// <summary>What one step reads from and writes to. Safe to use from several threads.</summary>
public sealed class ContentContext(string contentFolder, string storeFolder)
{
    private readonly ConcurrentBag<string> written = [];

    public string ContentFolder => contentFolder;

    /// <summary>The store paths that the step has produced.</summary>
    public IEnumerable<string> Written => written;

    /// <summary>The full paths of the files at any depth of a folder of content/, in a fixed order.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern = "*")
    {
        var path = Path.Combine(contentFolder, folder);
        if (!Directory.Exists(path)) return [];
        return [.. Directory.EnumerateFiles(path, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
    }

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Stores a resource under the lower-case path. An unchanged file keeps its date and is not copied again.</summary>
    public void Write(string path, byte[] bytes)
    {
        path = path.ToLowerInvariant();
        written.Add(path);
        var file = Path.Combine(storeFolder, path);
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) return;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}

namespace Talvoran.Content;

/// <summary>A mistake in a content file, with the place where its author will find it.</summary>
public sealed class ContentException(string file, int line, string reason) : Exception($"{file}({line}): {reason}")
{
    public string File => file;
    public int Line => line;
    public string Reason => reason;
}

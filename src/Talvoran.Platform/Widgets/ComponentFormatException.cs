using System.Xml;
using System.Xml.Linq;

namespace Talvoran.Platform.Widgets;

/// <summary>A component file that cannot be read, with the line at fault.</summary>
public sealed class ComponentFormatException(int line, string reason) : Exception($"line {line}: {reason}")
{
    public int Line => line;

    public string Reason => reason;

    public static ComponentFormatException At(XObject where, string reason) =>
        new(where is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0, reason);
}

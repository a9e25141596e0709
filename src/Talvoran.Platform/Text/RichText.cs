using System.Globalization;
using System.Text;

namespace Talvoran.Platform.Text;

/// <summary>
/// Reads the colour, size and bold tags of a rich text: [color=#RRGGBB]…[/color] (or RRGGBBAA), [size=N]…[/size], [b]…[/b].
/// A tag that is unknown, malformed, or never matched by its partner stays in the text as written.
/// </summary>
internal static class RichText
{
    private const int LongestTag = 24;

    private enum Kind
    {
        Color,
        Size,
        Bold,
    }

    private readonly record struct Tag(int At, int Length, Kind Kind, bool Closing, Color Color, float Size);

    /// <summary>The text as shown, and the spans of it that tags change, in order and covering it whole.</summary>
    public static (string Shown, List<TextSpan> Spans) Parse(string source)
    {
        var tags = MatchedTags(source);
        var shown = new StringBuilder(source.Length);
        var spans = new List<TextSpan>();
        var open = new List<Tag>();
        var spanStart = 0;
        var next = 0;
        foreach (var tag in tags)
        {
            shown.Append(source, next, tag.At - next);
            next = tag.At + tag.Length;
            if (shown.Length > spanStart) spans.Add(Span(spanStart, shown.Length, open));
            spanStart = shown.Length;
            if (tag.Closing) open.RemoveAt(open.Count - 1);
            else open.Add(tag);
        }

        shown.Append(source, next, source.Length - next);
        if (shown.Length > spanStart || spans.Count == 0) spans.Add(Span(spanStart, shown.Length, open));
        return (shown.ToString(), spans);
    }

    private static TextSpan Span(int start, int end, List<Tag> open)
    {
        Color? color = null;
        float? size = null;
        var bold = false;
        foreach (var tag in open)
        {
            switch (tag.Kind)
            {
                case Kind.Color: color = tag.Color; break;
                case Kind.Size: size = tag.Size; break;
                default: bold = true; break;
            }
        }

        return new TextSpan(start, end, color, size, bold);
    }

    /// <summary>The well-formed tags whose partner is found with proper nesting, in text order.</summary>
    private static List<Tag> MatchedTags(string source)
    {
        var matched = new List<Tag>();
        var stack = new List<Tag>();
        for (var at = source.IndexOf('['); at >= 0; at = source.IndexOf('[', at + 1))
        {
            if (Read(source, at) is not { } tag) continue;
            if (!tag.Closing)
            {
                stack.Add(tag);
                continue;
            }

            // A closing tag pairs with the innermost open tag only; a stray or crossed one stays as text.
            if (stack.Count == 0 || stack[^1].Kind != tag.Kind) continue;
            matched.Add(stack[^1]);
            matched.Add(tag);
            stack.RemoveAt(stack.Count - 1);
        }

        matched.Sort((a, b) => a.At.CompareTo(b.At));
        return matched;
    }

    private static Tag? Read(string source, int at)
    {
        var end = source.IndexOf(']', at + 1, Math.Min(LongestTag, source.Length - at - 1));
        if (end < 0) return null;
        var body = source.AsSpan(at + 1, end - at - 1);
        var length = end - at + 1;
        switch (body)
        {
            case "/color": return new Tag(at, length, Kind.Color, true, default, 0);
            case "/size": return new Tag(at, length, Kind.Size, true, default, 0);
            case "/b": return new Tag(at, length, Kind.Bold, true, default, 0);
            case "b": return new Tag(at, length, Kind.Bold, false, default, 0);
        }

        if (body.StartsWith("color=") && body[6..] is var hex && hex.StartsWith('#') && Color.TryParse(hex, out var color))
            return new Tag(at, length, Kind.Color, false, color, 0);
        if (body.StartsWith("size=") && int.TryParse(body[5..], NumberStyles.None, CultureInfo.InvariantCulture, out var size) && size > 0)
            return new Tag(at, length, Kind.Size, false, default, size);
        return null;
    }
}

/*
 * Turns marked-up text into a flat list of styled runs, in two passes over the same tag matches.
 * The first pairs closing tags with opening ones in a flag array; the second walks the text,
 * buffers characters and emits a span when a paired tag changes the style. Both passes ask Value
 * about an opening tag, so namedColor must answer alike each time.
 */
using System.Text.RegularExpressions;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// Reads the colour and size tags: [color=#RRGGBB]…[/color] and [size=N]…[/size], nested. A tag without its partner
/// stays in the text as it was written.
/// </summary>
internal static partial class RichText
{
    /// <summary>
    /// A null colour or size means that no enclosing tag sets it.
    /// </summary>
    public readonly record struct Span(string Text, Color? Color, float? Size);

    public static List<Span> Parse(string text, Func<string, Color?> namedColor)
    {
        var tags = Tag().Matches(text);
        var matched = new bool[tags.Count];
        var open = new Stack<int>();
        for (var i = 0; i < tags.Count; i++)
        {
            var tag = tags[i];
            if (tag.Groups["close"].Success)
            {
                // Only the innermost open tag can be closed. Any other closing tag drops all the
                // open ones, so [size=20][size=30]a[/color]b[/size] stays literal throughout.
                if (open.TryPeek(out var top) && tags[top].Groups["name"].Value == tag.Groups["name"].Value)
                    matched[open.Pop()] = matched[i] = true;
                else
                    open.Clear();
            }
            else if (Value(tag, namedColor) != null)
            {
                open.Push(i);
            }
        }

        var spans = new List<Span>();
        var styles = new Stack<(Color? Color, float? Size)>();
        var at = 0;
        var literal = new System.Text.StringBuilder();
        for (var i = 0; i < tags.Count; i++)
        {
            var tag = tags[i];
            literal.Append(text, at, tag.Index - at);
            at = tag.Index + tag.Length;
            if (!matched[i])
            {
                literal.Append(tag.Value);
                continue;
            }
            // The text gathered so far belongs to the style before this tag, so it goes out before
            // the stack changes.
            Flush();
            // An opening tag replaces one half of the style and inherits the other: [size=20]
            // inside red text pushes red with 20.
            var (color, size) = styles.TryPeek(out var current) ? current : (null, null);
            if (tag.Groups["close"].Success) styles.Pop();
            else if (tag.Groups["name"].Value == "color") styles.Push(((Color?)Value(tag, namedColor), size));
            else styles.Push((color, (float?)Value(tag, namedColor)));
        }
        literal.Append(text, at, text.Length - at);
        Flush();
        return spans;

        void Flush()
        {
            if (literal.Length == 0) return;
            var (color, size) = styles.TryPeek(out var style) ? style : (null, null);
            spans.Add(new Span(literal.ToString(), color, size));
            literal.Clear();
        }
    }

    private static object? Value(Match tag, Func<string, Color?> namedColor)
    {
        var value = tag.Groups["value"].Value;
        return tag.Groups["name"].Value switch
        {
            "color" => Color.TryParse(value, out var color) ? color : namedColor(value),
            _ => float.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out var size) && size > 0 ? size : null,
        };
    }

    /// <summary>
    /// An opening tag needs = and a value, which may be empty; a closing tag takes neither.
    /// </summary>
    [GeneratedRegex(@"\[(?<close>/)?(?<name>color|size)(?(close)|=(?<value>[^\]\[]*))\]")]
    private static partial Regex Tag();
}

using System.Text.RegularExpressions;

namespace Talvoran.Platform.Text;

/// <summary>Fills the variables of a text template: {name} takes the value of name, {name=text} falls back to text.
/// A variable with neither a value nor a fallback stays as written, so that a forgotten one shows; {0} is no variable.</summary>
public static partial class TextTemplate
{
    public static string Apply(string text, IReadOnlyDictionary<string, string> values)
    {
        if (text.IndexOf('{') < 0) return text;
        return Variable().Replace(text, match =>
        {
            if (values.TryGetValue(match.Groups["name"].Value, out var value)) return value;
            return match.Groups["fallback"].Success ? match.Groups["fallback"].Value : match.Value;
        });
    }

    [GeneratedRegex(@"\{(?<name>[A-Za-z_][A-Za-z0-9_]*)(?:=(?<fallback>[^{}]*))?\}")]
    private static partial Regex Variable();
}

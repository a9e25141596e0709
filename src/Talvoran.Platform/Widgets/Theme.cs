using System.Xml.Linq;

namespace Talvoran.Platform.Widgets;

/// <summary>Named colours and styles, written once in theme.xml. A style is a set of attribute defaults for one element.</summary>
public sealed class Theme
{
    public const string ResourcePath = "ui/theme";
    private static Theme? current;

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Kind, string Name), XElement> styles = [];

    /// <summary>The theme in the resource store, read on first use; an empty one when there is none.</summary>
    public static Theme Current
    {
        get => current ??= ResourceStore.Load<TextAsset>(ResourcePath) is { } asset ? Parse(asset.Text) : new Theme();
        set => current = value;
    }

    public static Theme Parse(string xml)
    {
        var theme = new Theme();
        var root = XDocument.Parse(xml, LoadOptions.SetLineInfo).Root!;
        if (root.Name.LocalName != "Theme") throw ComponentFormatException.At(root, $"The theme starts with <Theme>, not <{root.Name}>.");
        foreach (var element in root.Elements())
        {
            var name = (string?)element.Attribute("name");
            switch (element.Name.LocalName)
            {
                case "Color":
                    var value = (string?)element.Attribute("value") ?? throw ComponentFormatException.At(element, "A colour needs a value.");
                    if (name == null) throw ComponentFormatException.At(element, "A colour needs a name.");
                    theme.colors[name] = Color.TryParse(value, out var color) ? color
                        : theme.FindColor(value) ?? throw ComponentFormatException.At(element, $"'{value}' is not a colour.");
                    break;
                case "Style":
                    var kind = (string?)element.Attribute("for") ?? throw ComponentFormatException.At(element, "A style needs for=\"Element\".");
                    if (!ComponentReader.Kinds.Contains(kind)) throw ComponentFormatException.At(element, $"Styles are for widgets; <{kind}> is none.");
                    if (!theme.styles.TryAdd((kind, name ?? ""), element))
                        throw ComponentFormatException.At(element, $"The {kind} style '{name}' is there twice.");
                    break;
                default:
                    throw ComponentFormatException.At(element, $"Unknown theme element <{element.Name}>.");
            }
        }
        return theme;
    }

    public Color? FindColor(string name) => colors.TryGetValue(name, out var color) ? color : null;

    /// <summary>A colour written as RRGGBB, RRGGBBAA or a theme name, with an optional "@alpha" such as "ink@0.6".</summary>
    public Color ParseColor(string text)
    {
        var at = text.IndexOf('@');
        var alpha = 1f;
        if (at >= 0)
        {
            alpha = float.Parse(text[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            text = text[..at];
        }
        var color = Color.TryParse(text, out var parsed) ? parsed : FindColor(text) ?? throw new FormatException($"'{text}' is not a colour or a theme colour.");
        return color with { A = color.A * alpha };
    }

    /// <summary>A named style of that element, or the element's default style for an empty name.</summary>
    public XElement? Style(string kind, string name = "") => styles.GetValueOrDefault((kind, name));
}

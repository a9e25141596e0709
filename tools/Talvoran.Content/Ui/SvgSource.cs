/*
 * Turns an SVG file into one or more named pictures and expands the includes between them. Read
 * validates the elements and fills placeholders on the raw text, yielding a Picture per variant or
 * one for the whole file. Resolve is a later, separate call, since it needs the dictionary of
 * pictures gathered from the files; it returns the SVG text with the included drawings embedded.
 * ComponentStep uses just the names from Read, while AtlasStep goes on to Resolve and render.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Talvoran.Content.Ui;

/// <summary>
/// One SVG file of content/art: a picture named after the file, or, when it lists variants in its metadata, one picture
/// per variant with the variant's values put in for the {placeholders}. data-slice="l,t,r,b" makes it nine-sliced.
/// </summary>
internal static partial class SvgSource
{
    /// <summary>
    /// Slice has four entries, all zero when the picture is not sliced. Line is where errors point:
    /// the variant's line, or 1 for a picture made from a whole file.
    /// </summary>
    public sealed record Picture(string Name, string Svg, int[] Slice, string File, int Line);

    /// <summary>
    /// Compared by local name, so a namespace prefix does not matter, but case does. An element
    /// outside the list, such as text, stops the build.
    /// </summary>
    private static readonly HashSet<string> KnownElements =
    [
        "svg", "g", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "defs", "linearGradient",
        "radialGradient", "stop", "use", "metadata", "variant", "filter", "feGaussianBlur", "feOffset", "feMerge",
        "feMergeNode", "feFlood", "feComposite", "clipPath", "mask", "title", "desc", "symbol", "pattern", "include",
    ];

    /// <summary>The package a file belongs to: the first folder under art/.</summary>
    public static string PackageOf(string artFolder, string file) =>
        Path.GetRelativePath(artFolder, file).Replace('\\', '/').Split('/')[0];

    /// <summary>
    /// An iterator: the file is read and its errors are thrown when the result is enumerated, not
    /// when the method is called.
    /// </summary>
    public static IEnumerable<Picture> Read(string file)
    {
        var text = File.ReadAllText(file);
        XDocument document;
        try
        {
            document = XDocument.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(file, error.LineNumber, error.Message);
        }
        var root = document.Root!;
        foreach (var element in root.DescendantsAndSelf())
            if (!KnownElements.Contains(element.Name.LocalName))
                throw new ContentException(file, Line(element), $"Unknown SVG element <{element.Name.LocalName}>.");

        var slice = ReadSlice(root, file);
        // A variant counts only directly inside a metadata element that is itself directly below
        // the root.
        var variants = root.Elements().Where(e => e.Name.LocalName == "metadata")
            .SelectMany(meta => meta.Elements().Where(e => e.Name.LocalName == "variant")).ToList();
        if (variants.Count == 0)
        {
            if (Placeholder().Match(text) is { Success: true } left)
                throw new ContentException(file, LineAt(text, left.Index), $"{left.Value} has no variant to fill it.");
            yield return new Picture(Path.GetFileNameWithoutExtension(file), text, slice, file, 1);
            yield break;
        }

        foreach (var variant in variants)
        {
            var name = (string?)variant.Attribute("name") ?? throw new ContentException(file, Line(variant), "A variant needs a name.");
            // The name attribute is among the values, so {name} can be used as a placeholder as
            // well.
            var values = variant.Attributes().ToDictionary(a => a.Name.LocalName, a => a.Value);
            // The parser has already unescaped the attribute values, and here they go back into
            // raw XML text. A value read as A&B must therefore be written as A&amp;B, or the
            // picture would no longer parse.
            var filled = Placeholder().Replace(text, match => values.TryGetValue(match.Groups[1].Value, out var value)
                ? XmlEscape(value)
                : throw new ContentException(file, Line(variant), $"Variant '{name}' gives no value for {match.Value}."));
            yield return new Picture(name, filled, slice, file, Line(variant));
        }
    }

    /// <summary>
    /// Puts the pictures that &lt;include src="Package/name" x y width height/&gt; names in place, as nested drawings whose
    /// ids are made unique.
    /// </summary>
    public static Picture Resolve(Picture picture, IReadOnlyDictionary<string, Picture> named, int depth = 0)
    {
        // A picture without includes returns before the depth test, so the limit concerns just
        // pictures that include further ones. One that includes itself passes depths 0 to 8 and
        // fails at 9.
        if (!picture.Svg.Contains("<include", StringComparison.Ordinal)) return picture;
        if (depth > 8) throw new ContentException(picture.File, picture.Line, "Includes nest too deep: does a picture include itself?");
        var document = XDocument.Parse(picture.Svg, LoadOptions.SetLineInfo);
        var counter = 0;
        // The list is taken first because ReplaceWith changes the tree during the loop.
        foreach (var include in document.Descendants().Where(e => e.Name.LocalName == "include").ToList())
        {
            var source = (string?)include.Attribute("src") ?? throw new ContentException(picture.File, Line(include), "<include> needs src.");
            // The lookup uses what follows the first slash, so "Icons/star" and "star" both look
            // for star.
            var name = source[(source.IndexOf('/') + 1)..];
            if (!named.TryGetValue(name, out var included))
                throw new ContentException(picture.File, Line(include), $"There is no picture '{source}' to include.");
            // The recursion comes first, so the embedded drawing has no includes left.
            var inner = XDocument.Parse(Resolve(included, named, depth + 1).Svg).Root!;
            // The counter separates two includes of the same picture, whose ids would otherwise
            // clash.
            var prefix = $"i{depth}_{counter++}_";
            // References must change together with the ids: for the first include, id "glow"
            // becomes "i0_0_glow" and url(#glow) becomes url(#i0_0_glow). A bare # is rewritten in
            // href alone, so that colours such as #fff stay intact.
            foreach (var element in inner.DescendantsAndSelf())
                foreach (var attribute in element.Attributes())
                    attribute.Value = attribute.Name.LocalName == "id" ? prefix + attribute.Value
                        : attribute.Value.Replace("url(#", "url(#" + prefix).Replace("#", attribute.Name.LocalName == "href" ? "#" + prefix : "#");
            inner.Elements().Where(e => e.Name.LocalName == "metadata").Remove();
            // An attribute missing on the include leaves the drawing's own value in place.
            foreach (var key in new[] { "x", "y", "width", "height" })
                if ((string?)include.Attribute(key) is { } value) inner.SetAttributeValue(key, value);
            // Setting null removes the attribute; the slice that counts is the including
            // picture's, kept by the with expression below.
            inner.SetAttributeValue("data-slice", null);
            include.ReplaceWith(inner);
        }
        return picture with { Svg = document.ToString(SaveOptions.DisableFormatting) };
    }

    /// <summary>
    /// All zeros stand for no slicing. "4,4,8,8" is accepted, while "4,4,8" and any negative number
    /// fail.
    /// </summary>
    private static int[] ReadSlice(XElement root, string file)
    {
        if ((string?)root.Attribute("data-slice") is not { } written) return [0, 0, 0, 0];
        var parts = written.Split(',');
        if (parts.Length != 4 || !parts.All(part => int.TryParse(part, out var n) && n >= 0))
            throw new ContentException(file, Line(root), $"data-slice=\"{written}\" is not four whole numbers: left, top, right, bottom.");
        return [.. parts.Select(int.Parse)];
    }

    /// <summary>
    /// The ampersand has to be replaced first, or the &amp;lt; made from &lt; would turn into
    /// &amp;amp;lt;.
    /// </summary>
    private static string XmlEscape(string value) => value.Replace("&", "&amp;").Replace("\"", "&quot;").Replace("<", "&lt;");

    /// <summary>
    /// Gives 0 for a node parsed without line info.
    /// </summary>
    private static int Line(XObject node) => node is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    private static int LineAt(string text, int index) => text.AsSpan(0, index).Count('\n') + 1;

    /// <summary>
    /// Group 1 is the bare name that Read looks up. {fill} matches, but { fill } and {1x} do not
    /// and stay in the text.
    /// </summary>
    [GeneratedRegex(@"\{([A-Za-z_][A-Za-z0-9_]*)\}")]
    private static partial Regex Placeholder();
}

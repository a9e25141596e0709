/*
 * Validates the UI component files by building each one, then writes them per package with the
 * theme and a list of packages. Build works in passes: it fills a Catalog with the theme, the
 * picture names and the parsed component roots, next runs a ComponentReader over each root, and
 * only then writes. Guard wraps the parsing and reading, so that format errors surface as
 * ContentException with file and line.
 */
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using Talvoran.Platform.Widgets;

namespace Talvoran.Content.Ui;

/// <summary>
/// Checks every component file of content/ui by opening it as the game will, against the theme and the pictures of
/// content/art, and writes each package's components and the theme to the store.
/// </summary>
public sealed class ComponentStep : IContentStep
{
    public const string ThemeFile = "theme.xml";

    public IReadOnlyList<string> Sources => ["ui", "art"];

    public IReadOnlyList<Type> DependsOn => [typeof(ComponentReader)];

    public void Build(ContentContext context)
    {
        var ui = Path.Combine(context.ContentFolder, "ui");
        var themeFile = Path.Combine(ui, ThemeFile);
        // Without a theme file an empty theme is both checked against and written out.
        var themeText = File.Exists(themeFile) ? File.ReadAllText(themeFile) : "<Theme/>";
        var catalog = new Catalog(Guard(themeFile, () => Theme.Parse(themeText)));

        foreach (var file in context.Files("art", "*.svg"))
        {
            var package = SvgSource.PackageOf(Path.Combine(context.ContentFolder, "art"), file);
            // The set silently absorbs repeated names; AtlasStep is where those are reported.
            foreach (var picture in SvgSource.Read(file)) catalog.Pictures.Add((package, picture.Name));
        }

        var files = new Dictionary<(string Package, string Name), string>();
        foreach (var file in context.Files("ui", "*.xml").Where(file => file != themeFile))
        {
            var relative = Path.GetRelativePath(ui, file).Replace('\\', '/');
            if (!relative.Contains('/')) throw new ContentException(file, 1, "A component file lies in a package's folder: ui/<Package>/<Name>.xml.");
            var key = (relative[..relative.IndexOf('/')], Path.GetFileNameWithoutExtension(file));
            if (files.TryGetValue(key, out var other)) throw new ContentException(file, 1, $"The component '{key.Item2}' is also {other}.");
            files[key] = file;
            // Line info must be requested at parse time for later errors to be able to name a
            // line.
            catalog.Roots[key] = Guard(file, () => XDocument.Parse(File.ReadAllText(file), LoadOptions.SetLineInfo).Root!);
        }

        // A separate pass, because the reader can ask the catalog for any other component,
        // including one whose file comes later in the list. The created component is dropped; what
        // counts is that no error is thrown.
        foreach (var ((package, name), file) in files)
            Guard(file, () => new ComponentReader(catalog) { Checking = true }.Create(package, name, catalog.Roots[(package, name)]));

        // The file's text is stored as it stands, not the parsed tree. A package that has only
        // pictures gets no components.json.
        foreach (var package in files.Keys.Select(key => key.Package).Distinct())
        {
            var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
            foreach (var ((owner, name), file) in files)
                if (owner == package) texts[name] = File.ReadAllText(file);
            context.Write($"{UiPackage.Folder(package)}/components.json", JsonSerializer.Serialize(texts));
        }
        // Packages with only pictures are listed too, hence the union with the catalog's pictures.
        var packages = files.Keys.Select(key => key.Package).Concat(catalog.Pictures.Select(picture => picture.Item1));
        context.Write(UiPackage.ListPath + ".json", JsonSerializer.Serialize(packages.Distinct().Order(StringComparer.Ordinal)));
        context.Write(Theme.ResourcePath + ".xml", themeText);
    }

    /// <summary>
    /// Other exceptions, such as a failed file read, pass through unchanged.
    /// </summary>
    private static T Guard<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (ComponentFormatException error)
        {
            throw new ContentException(file, error.Line, error.Reason);
        }
        catch (XmlException error)
        {
            throw new ContentException(file, error.LineNumber, error.Message);
        }
    }

    /// <summary>
    /// Both collections are keyed by package and name. Build fills them before the first reader
    /// runs, and a missing component comes back as null.
    /// </summary>
    private sealed class Catalog(Theme theme) : IComponentCatalog
    {
        public HashSet<(string, string)> Pictures { get; } = [];

        public Dictionary<(string, string), XElement> Roots { get; } = [];

        public Theme Theme => theme;

        public bool HasPicture(string package, string name) => Pictures.Contains((package, name));

        public XElement? Component(string package, string name) => Roots.GetValueOrDefault((package, name));
    }
}

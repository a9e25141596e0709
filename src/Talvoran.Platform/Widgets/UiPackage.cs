using System.Text.Json;
using System.Xml.Linq;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// A package of components and the atlas of its pictures, as the content build writes them under "ui/&lt;package&gt;".
/// Its pictures can be unloaded while widgets still show them; they come back when next drawn.
/// </summary>
public sealed class UiPackage
{
    private static readonly Dictionary<string, UiPackage> Added = new(StringComparer.Ordinal);

    // Looked up by a part of an address, without cutting it out as a new string: buttons find their pictures each frame.
    private static readonly Dictionary<string, UiPackage>.AlternateLookup<ReadOnlySpan<char>> AddedByPart = Added.GetAlternateLookup<ReadOnlySpan<char>>();
    private static readonly Catalog Everything = new();

    private readonly Dictionary<string, string> sources;
    private readonly Dictionary<string, XElement> parsed = new(StringComparer.Ordinal);

    private UiPackage(string name, string components, Atlas atlas)
    {
        Name = name;
        Atlas = atlas;
        sources = JsonSerializer.Deserialize<Dictionary<string, string>>(components) ?? [];
    }

    /// <summary>The store's list of every package's name.</summary>
    public const string ListPath = "ui/packages";

    public string Name { get; }

    public Atlas Atlas { get; }

    public IReadOnlyCollection<string> ComponentNames => sources.Keys;

    /// <summary>Where the content build puts a package's files.</summary>
    public static string Folder(string name) => $"ui/{name.ToLowerInvariant()}";

    /// <summary>Adds a package from the resource store, or returns the one added before; null when the store has none.</summary>
    public static UiPackage? Add(string name)
    {
        if (Added.TryGetValue(name, out var known)) return known;
        var folder = Folder(name);
        var components = ResourceStore.Load<TextAsset>($"{folder}/components")?.Text;
        var index = ResourceStore.Load<TextAsset>($"{folder}/pictures")?.Text;
        if (components == null && index == null) return null;
        return Add(name, components ?? "{}", index, page => ResourceStore.ReadBytes($"{folder}/page{page}"));
    }

    /// <summary>Adds a package from its parts: the components, the picture index and a reader of atlas pages.</summary>
    public static UiPackage Add(string name, string components, string? pictureIndex, Func<int, byte[]?> readPage)
    {
        var atlas = pictureIndex == null ? Atlas.Empty(name) : new Atlas(name, pictureIndex, readPage);
        return Added[name] = new UiPackage(name, components, atlas);
    }

    /// <summary>Adds a package whose atlas pages come decoded, as the asset loader gives them.</summary>
    public static UiPackage AddDecoded(string name, string components, string? pictureIndex, Func<int, Texture?> readPage)
    {
        var atlas = pictureIndex == null ? Atlas.Empty(name) : Atlas.FromTextures(name, pictureIndex, readPage);
        return Added[name] = new UiPackage(name, components, atlas);
    }

    /// <summary>Adds a package whose atlas pages arrive later, each handed to <paramref name="fetchPage"/> when first drawn.</summary>
    public static UiPackage AddDecodedAsync(string name, string components, string? pictureIndex, Action<AtlasPage> fetchPage)
    {
        var atlas = pictureIndex == null ? Atlas.Empty(name) : Atlas.FromTexturesAsync(name, pictureIndex, fetchPage);
        return Added[name] = new UiPackage(name, components, atlas);
    }

    /// <summary>The names of the packages in the resource store.</summary>
    public static IReadOnlyList<string> Stored() =>
        ResourceStore.Load<TextAsset>(ListPath) is { } list ? JsonSerializer.Deserialize<string[]>(list.Text) ?? [] : [];

    public static UiPackage? Get(string name) => Added.GetValueOrDefault(name);

    public static void Remove(string name)
    {
        if (Added.Remove(name, out var package)) package.UnloadAssets();
    }

    /// <summary>The picture at "Package/name", or null.</summary>
    public static Picture? GetPicture(string address)
    {
        var slash = address.IndexOf('/');
        if (slash < 0 || !AddedByPart.TryGetValue(address.AsSpan(0, slash), out var package)) return null;
        return package.Atlas.Get(address.AsSpan(slash + 1));
    }

    /// <summary>A new widget tree of the component at "Package/Name", or null when there is none.</summary>
    public static Panel? CreateObjectFromUrl(string address)
    {
        var slash = address.IndexOf('/');
        if (slash < 0 || Get(address[..slash]) is not { } package) return null;
        var name = address[(slash + 1)..];
        return package.sources.ContainsKey(name) ? package.CreateObject(name) : null;
    }

    public static Panel CreateObject(string package, string component) =>
        (Get(package) ?? throw new InvalidOperationException($"The package '{package}' has not been added.")).CreateObject(component);

    public bool HasComponent(string name) => sources.ContainsKey(name);

    public Panel CreateObject(string component)
    {
        var root = Root(component) ?? throw new InvalidOperationException($"The package '{Name}' has no component '{component}'.");
        try
        {
            return new ComponentReader(Everything).Create(Name, component, root);
        }
        catch (ComponentFormatException error)
        {
            throw new InvalidOperationException($"{Name}/{component}, {error.Message}", error);
        }
    }

    /// <summary>Lets go of the decoded atlas pages; the package stays added.</summary>
    public void UnloadAssets() => Atlas.Unload();

    public bool AssetsLoaded => Atlas.Loaded;

    private XElement? Root(string component)
    {
        if (parsed.TryGetValue(component, out var root)) return root;
        if (!sources.TryGetValue(component, out var text)) return null;
        return parsed[component] = XDocument.Parse(text, LoadOptions.SetLineInfo).Root!;
    }

    private sealed class Catalog : IComponentCatalog
    {
        public Theme Theme => Theme.Current;

        public bool HasPicture(string package, string name) => Get(package)?.Atlas.Get(name) != null;

        public XElement? Component(string package, string name) => Get(package)?.Root(name);
    }
}

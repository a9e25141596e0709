using System.Text.Json;
using SkiaSharp;

namespace Talvoran.Platform.Drawing;

/// <summary>
/// The pictures of one package on their pages. The pages are decoded when first drawn and can be let go of at any time.
/// </summary>
public sealed class Atlas
{
    private readonly Dictionary<string, Picture> pictures = new(StringComparer.Ordinal);
    private readonly Func<int, SKImage?> readPage;
    private readonly Action<AtlasPage>? fetchPage;
    private SKImage?[] pages;
    private readonly bool[] fetching = [];

    // Bumped by every unload, so that a page arriving after it does not come back unasked.
    private int generation;

    /// <param name="index">The picture index the content build writes: pages and, per name, [page, x, y, w, h, l, t, r, b].</param>
    /// <param name="readPage">Reads the encoded image of a page.</param>
    public Atlas(string name, string index, Func<int, byte[]?> readPage)
        : this(name, index, page => readPage(page) is { } bytes ? Painter.Drawable(SKImage.FromEncodedData(bytes)) : null)
    {
    }

    /// <summary>An atlas whose pages come decoded; it keeps a copy of their pixels.</summary>
    public static Atlas FromTextures(string name, string index, Func<int, Texture?> readPage) =>
        new(name, index, page => Copy(readPage(page)));

    /// <summary>
    /// An atlas whose pages arrive later: a page that is drawn asks <paramref name="fetchPage"/> for itself once and
    /// draws nothing until <see cref="AtlasPage.Reload"/> hands it over.
    /// </summary>
    public static Atlas FromTexturesAsync(string name, string index, Action<AtlasPage> fetchPage) =>
        new(name, index, _ => null, fetchPage);

    private Atlas(string name, string index, Func<int, SKImage?> readPage, Action<AtlasPage>? fetchPage = null)
    {
        this.fetchPage = fetchPage;
        Name = name;
        this.readPage = readPage;
        using var document = JsonDocument.Parse(index);
        var root = document.RootElement;
        pages = new SKImage?[root.GetProperty("pages").GetInt32()];
        if (fetchPage != null) fetching = new bool[pages.Length];
        foreach (var entry in root.GetProperty("pictures").EnumerateObject())
        {
            var n = entry.Value.EnumerateArray().Select(value => value.GetInt32()).ToArray();
            var slice = n[5] + n[6] + n[7] + n[8] > 0 ? new Slice(n[5], n[6], n[7], n[8]) : (Slice?)null;
            pictures[entry.Name] = new Picture(this, entry.Name, n[0], SKRectI.Create(n[1], n[2], n[3], n[4]), slice);
        }
    }

    public string Name { get; }

    public IReadOnlyCollection<string> Names => pictures.Keys;

    public bool Loaded => pages.Any(page => page != null);

    public Picture? Get(string name) => pictures.GetValueOrDefault(name);

    public Picture? Get(ReadOnlySpan<char> name) => pictures.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var found) ? found : null;

    /// <summary>Frees the decoded pages; pictures stay valid and bring them back when drawn.</summary>
    public void Unload()
    {
        Painter.Forget(this);
        KeptPicture.ForgetAll();
        generation++;
        Array.Clear(fetching);
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i]?.Dispose();
            pages[i] = null;
        }
    }

    public void LoadAll()
    {
        for (var i = 0; i < pages.Length; i++) Page(i);
    }

    internal SKImage? Page(int page)
    {
        if (page < 0 || page >= pages.Length) return null;
        if (pages[page] is { } image) return image;
        if (fetchPage == null) return pages[page] = readPage(page);
        if (!fetching[page])
        {
            fetching[page] = true;
            fetchPage(new AtlasPage(this, page, generation));
        }
        return null;
    }

    internal void Receive(AtlasPage item, Texture? texture)
    {
        // A page that did not come stays asked for until the next unload, rather than being asked for every frame.
        if (item.Generation != generation || pages[item.Index] != null) return;
        pages[item.Index] = Copy(texture);
        // The pictures on that page were drawn as nothing until now, kept copies too.
        KeptPicture.ForgetAll();
    }

    // A copy in the screen's own pixel format, so that drawing from it needs no conversion.
    private static SKImage? Copy(Texture? texture) => texture?.Picture is { } picture ? Painter.Drawable(picture, keep: true) : null;

    public static Atlas Empty(string name) => new(name, """{"pages":0,"pictures":{}}""", _ => (byte[]?)null);
}

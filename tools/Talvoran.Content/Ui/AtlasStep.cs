/*
 * Draws SVG pictures to bitmaps and lays them out on square pages, one set of pages per package.
 * Build collects a package's pictures by name, resolves their includes and renders them in
 * parallel, then hands the bitmaps to Pack and disposes them afterwards. Pack writes the page
 * images and a JSON index of positions; Render's size limit is what guarantees Pack that each
 * picture fits on an empty page.
 */
using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

namespace Talvoran.Content.Ui;

/// <summary>Renders each package's SVG pictures and packs them onto atlas pages with an index of where each one lies.</summary>
public sealed class AtlasStep : IContentStep
{
    public const int PageSize = 2048;
    /// <summary>
    /// Free pixels between pictures and along the page edges, which leaves 2048 - 4 = 2044 for the
    /// longest side of a picture.
    /// </summary>
    private const int Padding = 2;

    public IReadOnlyList<string> Sources => ["art"];

    public void Build(ContentContext context)
    {
        var art = Path.Combine(context.ContentFolder, "art");
        var byPackage = context.Files("art", "*.svg").GroupBy(file => SvgSource.PackageOf(art, file));
        foreach (var package in byPackage)
        {
            // Names must be unique within a package, across its files and their variants, because
            // both the index and the includes look pictures up by name alone.
            var names = new Dictionary<string, SvgSource.Picture>(StringComparer.Ordinal);
            foreach (var picture in package.SelectMany(SvgSource.Read))
            {
                if (names.TryGetValue(picture.Name, out var first))
                    throw new ContentException(picture.File, picture.Line, $"The picture '{picture.Name}' is also made by {first.File}.");
                names[picture.Name] = picture;
            }
            // The dictionary must be complete before this point: an include may name a picture
            // from a later file, and the parallel renders share it for reading.
            var pictures = names.Values.AsParallel().AsOrdered()
                .Select(picture => (Source: picture, Bitmap: Render(SvgSource.Resolve(picture, names)))).ToList();
            Pack(context, package.Key, pictures);
            foreach (var (_, bitmap) in pictures) bitmap.Dispose();
        }
    }

    private static SKBitmap Render(SvgSource.Picture picture)
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(picture.Svg));
        var drawing = svg.Load(stream) ?? throw new ContentException(picture.File, picture.Line, "The SVG draws nothing.");
        var bounds = drawing.CullRect;
        // Rounded up so that a fraction of a pixel is not cut off: a width of 31.2 takes 32.
        var width = (int)Math.Ceiling(bounds.Width);
        var height = (int)Math.Ceiling(bounds.Height);
        if (width <= 0 || height <= 0 || width > PageSize - Padding * 2 || height > PageSize - Padding * 2)
            throw new ContentException(picture.File, picture.Line, $"The picture is {width} x {height}; it must fit an atlas page.");
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Moves the drawing's top left corner to 0,0, as its bounds may start elsewhere.
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(drawing);
        return bitmap;
    }

    // Shelves, tallest pictures first; a page that fills up starts the next.
    private static void Pack(ContentContext context, string package, List<(SvgSource.Picture Source, SKBitmap Bitmap)> pictures)
    {
        var folder = Talvoran.Platform.Widgets.UiPackage.Folder(package);
        var index = new SortedDictionary<string, int[]>(StringComparer.Ordinal);
        var pages = new List<SKBitmap>();
        SKCanvas? canvas = null;
        int x = Padding, y = Padding, shelf = 0;
        // Tallest first means that the first picture on a shelf sets its height and later ones fit
        // under it. The name breaks ties, so equal input gives an equal layout.
        foreach (var (source, bitmap) in pictures.OrderByDescending(p => p.Bitmap.Height).ThenBy(p => p.Source.Name, StringComparer.Ordinal))
        {
            // Three pictures of 1000 x 100 start at x = 2 and 1004; the third would end beyond
            // 2048, so it opens a shelf at x = 2, y = 2 + 100 + 2 = 104. This must precede the
            // page test, which needs the new y.
            if (x + bitmap.Width + Padding > PageSize)
                (x, y, shelf) = (Padding, y + shelf + Padding, 0);
            if (canvas == null || y + bitmap.Height + Padding > PageSize)
            {
                // Only the canvas is released here; the page's bitmap stays in the list until it
                // has been encoded below.
                canvas?.Dispose();
                var page = new SKBitmap(new SKImageInfo(PageSize, PageSize, SKColorType.Rgba8888, SKAlphaType.Premul));
                pages.Add(page);
                canvas = new SKCanvas(page);
                canvas.Clear(SKColors.Transparent);
                (x, y, shelf) = (Padding, Padding, 0);
            }
            using (var image = SKImage.FromBitmap(bitmap)) canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
            // Nine numbers per picture: page, x, y, width, height, then the slice as left, top,
            // right, bottom.
            index[source.Name] = [pages.Count - 1, x, y, bitmap.Width, bitmap.Height, .. source.Slice];
            x += bitmap.Width + Padding;
            shelf = Math.Max(shelf, bitmap.Height);
        }
        canvas?.Dispose();

        for (var i = 0; i < pages.Count; i++)
        {
            // Just the last page is cut below its lowest shelf, so a single shelf 100 high gives 2
            // + 100 + 2 = 104 rows. Positions count from the top and stay valid.
            using var trimmed = Trim(pages[i], i == pages.Count - 1 ? y + shelf + Padding : PageSize);
            using var data = trimmed.Encode(SKEncodedImageFormat.Png, 100);
            context.Write($"{folder}/page{i}.png", data.ToArray());
            pages[i].Dispose();
        }
        context.Write($"{folder}/pictures.json", JsonSerializer.Serialize(new { pages = pages.Count, pictures = index }));
    }

    private static SKImage Trim(SKBitmap page, int height)
    {
        using var image = SKImage.FromBitmap(page);
        return image.Subset(SKRectI.Create(0, 0, PageSize, Math.Min(PageSize, height))) ?? image;
    }
}

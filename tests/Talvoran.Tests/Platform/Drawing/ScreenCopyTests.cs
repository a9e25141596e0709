using SkiaSharp;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Platform.Drawing;

// The painter keeps its paints and copies in statics, as the one thread that draws the game may.
[Collection(nameof(Painter))]
public class ScreenCopyTests
{
    private const int Side = 400;

    private static readonly byte[] Page = MakePage();

    // One page with a plain picture, a sliced one and a small one: blocks of colour and of alpha.
    private static Atlas MakeAtlas(string name)
    {
        const string index = """
            {"pages":1,"pictures":{
              "plain":[0,0,0,400,400,0,0,0,0],
              "sliced":[0,400,0,400,400,60,60,60,60],
              "small":[0,0,0,90,90,0,0,0,0]}}
            """;
        return new Atlas(name, index, _ => Page);
    }

    private static byte[] MakePage()
    {
        using var surface = SKSurface.Create(new SKImageInfo(2 * Side, Side));
        using var paint = new SKPaint();
        for (var x = 0; x < 2 * Side; x += 50)
            for (var y = 0; y < Side; y += 50)
            {
                paint.Color = SKColor.FromHsl((x + 3 * y) % 360, 80, 50, (byte)(100 + (x + y) % 156));
                surface.Canvas.DrawRect(x, y, 44, 44, paint);
            }
        using var image = surface.Snapshot();
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    // Draws on a window of half the root's size, as the screen does.
    private static byte[] Draw(Picture picture, SKRect target, Color tint, float alpha = 1) =>
        OnWindow(canvas => Painter.DrawPicture(canvas, picture, target, tint, new Look(alpha, false)));

    // What the picture should look like, drawn straight from its page: the corners of a sliced one at their own size.
    private static byte[] Expected(string name, SKRect target, Color tint, float alpha) => OnWindow(canvas =>
    {
        using var page = SKImage.FromEncodedData(Page);
        using var paint = new SKPaint
        {
            Color = SKColors.White.WithAlpha((byte)(alpha * 255 + 0.5f)),
            ColorFilter = SKColorFilter.CreateBlendMode(Painter.ToSkia(tint), SKBlendMode.Modulate),
        };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        if (name == "plain")
        {
            canvas.DrawImage(page, new SKRect(0, 0, Side, Side), target, sampling, paint);
            return;
        }
        float[] sx = [Side, Side + 60, 2 * Side - 60, 2 * Side], sy = [0, 60, Side - 60, Side];
        float[] dx = [target.Left, target.Left + 60, target.Right - 60, target.Right];
        float[] dy = [target.Top, target.Top + 60, target.Bottom - 60, target.Bottom];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
                canvas.DrawImage(page, new SKRect(sx[column], sy[row], sx[column + 1], sy[row + 1]),
                    new SKRect(dx[column], dy[row], dx[column + 1], dy[row + 1]), sampling, paint);
    });

    private static byte[] OnWindow(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 1080, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Scale(0.5f);
        draw(surface.Canvas);
        using var shot = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(shot);
        return pixels.Bytes;
    }

    private static long Distance(byte[] a, byte[] b) => a.Zip(b, (x, y) => (long)Math.Abs(x - y)).Sum();

    private static int MostDifference(byte[] a, byte[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Max();

    // The share of the drawn channels that differ by more than a rounding; the black around them does not count.
    private static double Changed(byte[] a, byte[] b)
    {
        var (drawn, changed) = (0, 0);
        for (var i = 0; i < a.Length; i++)
        {
            if ((i & 3) == 3 || (a[i] == 0 && b[i] == 0)) continue;
            drawn++;
            if (Math.Abs(a[i] - b[i]) > 8) changed++;
        }
        return changed / (double)Math.Max(1, drawn);
    }

    [Theory]
    [InlineData("plain", 100, 100, 1)]
    [InlineData("plain", 101, 103, 0.6f)]
    [InlineData("sliced", 40, 200, 1)]
    public void A_large_picture_looks_as_drawn_from_its_page_and_the_same_each_time(string name, float x, float y, float alpha)
    {
        var picture = MakeAtlas($"copies-{name}-{x}").Get(name)!;
        var target = SKRect.Create(x, y, 700, 900);
        var tint = new Color(1, 0.8f, 0.6f);

        var drawn = Enumerable.Range(0, 4).Select(_ => Draw(picture, target, tint, alpha)).ToList();

        // Placed on whole pixels, half a pixel off at most, so only the edges of the blocks may move.
        Assert.InRange(Changed(Expected(name, target, tint, alpha), drawn[0]), 0, 0.1);
        // The first showing, from a copy used once, and the later ones, from the kept copy, are one picture.
        foreach (var again in drawn.Skip(1)) Assert.Equal(0, MostDifference(drawn[0], again));
    }

    /// <summary>A bar grows by less than a pixel: its sliced picture comes out at the same size, with its end where it is now.</summary>
    [Theory]
    [InlineData(100, 100, 700, 700.8f)]
    [InlineData(201, 301, 60, 60.2f)]
    public void A_sliced_picture_grown_by_less_than_a_pixel_looks_as_at_its_new_box(float x, float y, float width, float grownWidth)
    {
        var atlas = MakeAtlas($"copies-grown-{x}");
        var picture = atlas.Get("sliced")!;
        var (before, after) = (SKRect.Create(x, y, width, 130), SKRect.Create(x, y, grownWidth, 130));
        for (var i = 0; i < 3; i++) Draw(picture, before, Color.White);

        var grown = Draw(picture, after, Color.White);

        Assert.Equal(0, MostDifference(Draw(MakeAtlas($"copies-fresh-{x}").Get("sliced")!, after, Color.White), grown));
    }

    [Theory]
    [InlineData(201, 301)]
    [InlineData(200.5f, 301)]
    [InlineData(201.5f, 301)]
    [InlineData(201, 300.5f)]
    [InlineData(201, 301.5f)]
    public void A_small_picture_off_whole_pixels_is_drawn_where_it_is_and_the_same_each_time(float x, float y)
    {
        // An enemy walking down moves by fractions of a pixel; it must not be put on whole pixels, nor look different
        // once it is drawn from a copy.
        var picture = MakeAtlas($"copies-small-{x}").Get("small")!;
        var target = SKRect.Create(x, y, 90, 90);
        var drawn = Enumerable.Range(0, 4).Select(_ => Draw(picture, target, Color.White)).ToList();
        var expected = OnWindow(canvas =>
        {
            using var page = SKImage.FromEncodedData(Page);
            canvas.DrawImage(page, SKRect.Create(90, 90), target, new SKSamplingOptions(SKFilterMode.Linear), null);
        });

        var snapped = OnWindow(canvas =>
        {
            using var page = SKImage.FromEncodedData(Page);
            var whole = SKRect.Create(MathF.Round(x / 2) * 2, MathF.Round(y / 2) * 2, 90, 90);
            canvas.DrawImage(page, SKRect.Create(90, 90), whole, new SKSamplingOptions(SKFilterMode.Linear), null);
        });

        // Placed to a quarter of a pixel, so only edges may move, and nearer to its place than on the whole pixel;
        // the first showing and the later ones are one picture.
        Assert.InRange(Changed(expected, drawn[0]), 0, 0.1);
        Assert.True(Distance(expected, drawn[0]) < Distance(expected, snapped) / 2, "the picture was put on whole pixels");
        foreach (var again in drawn.Skip(1)) Assert.Equal(0, MostDifference(drawn[0], again));
    }

    [Fact]
    public void An_unloaded_atlas_lets_go_of_its_copies_and_draws_from_its_page_again()
    {
        var atlas = MakeAtlas("copies-unload");
        var picture = atlas.Get("plain")!;
        var target = SKRect.Create(100, 100, 700, 900);
        for (var i = 0; i < 3; i++) Draw(picture, target, Color.White);
        var copied = Draw(picture, target, Color.White);

        atlas.Unload();
        var fresh = Draw(picture, target, Color.White);

        Assert.True(fresh.Any(value => value != 0), "nothing was drawn after the unload");
        Assert.Equal(0, MostDifference(copied, Draw(picture, target, Color.White)));
        Assert.InRange(Changed(fresh, copied), 0, 0.1);
    }
}

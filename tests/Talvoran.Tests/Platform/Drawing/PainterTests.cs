using SkiaSharp;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Platform.Drawing;

// The painter keeps its paints and copies in statics, as the one thread that draws the game may.
[Collection(nameof(Painter))]
public class PainterTests
{
    // A small picture, as an enemy's, and a large one, as a backdrop's: drawn from small and large copies, and straight
    // from the page when turned.
    private static readonly Atlas Pictures = new("painter-looks", """
        {"pages":1,"pictures":{"small":[0,0,0,60,60,0,0,0,0],"large":[0,0,0,400,400,0,0,0,0]}}
        """, _ => Page());

    private static byte[] Page()
    {
        using var surface = SKSurface.Create(new SKImageInfo(400, 400));
        using var paint = new SKPaint();
        for (var x = 0; x < 400; x += 20)
            for (var y = 0; y < 400; y += 20)
            {
                paint.Color = SKColor.FromHsl((x + 2 * y) % 360, 70, 50, (byte)(90 + (x + y) % 166));
                surface.Canvas.DrawRect(x, y, 17, 17, paint);
            }
        using var image = surface.Snapshot();
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private static readonly (string Picture, float Turn, Color Tint, float Alpha, SKBlendMode Blend)[] Looks =
    [
        ("small", 0, Color.White, 1, SKBlendMode.SrcOver),
        ("small", 0, new Color(1, 0.5f, 0.3f), 0.5f, SKBlendMode.SrcOver),
        ("small", 0, new Color(1, 1, 1, 0.3f), 1, SKBlendMode.Plus),
        ("small", 30, new Color(0.4f, 0.9f, 1), 0.7f, SKBlendMode.SrcOver),
        ("large", 0, Color.White, 1, SKBlendMode.SrcOver),
        ("large", 0, new Color(0.4f, 0.9f, 1), 0.3f, SKBlendMode.Plus),
        ("large", 12, Color.White, 1, SKBlendMode.SrcOver),
    ];

    public static TheoryData<int> Each => [.. Enumerable.Range(0, Looks.Length)];

    // Pictures that share a look share the painter's settings; whatever was drawn before, each is drawn with its own.
    [Theory]
    [MemberData(nameof(Each))]
    public void A_picture_looks_as_drawn_plainly_whatever_was_drawn_before_it(int look)
    {
        var once = OnWindow(look, Painter.DrawPicture);
        // From a copy on whole pixels or quarters of one, so only the edges of the blocks may move.
        Assert.InRange(Changed(OnWindow(look, Plainly), once), 0, 0.1);
        for (var before = 0; before < Looks.Length; before++)
        {
            OnWindow(before, Painter.DrawPicture);
            Assert.Equal(once, OnWindow(look, Painter.DrawPicture));
        }
    }

    // Straight from the page with a paint of its own, smoothed where turned.
    private static void Plainly(SKCanvas canvas, Picture picture, SKRect target, Color tint, Look look, SKBlendMode blend)
    {
        using var page = SKImage.FromEncodedData(Page());
        using var filter = SKColorFilter.CreateBlendMode(Painter.ToSkia(tint), SKBlendMode.Modulate);
        using var paint = new SKPaint
        {
            Color = SKColors.White.WithAlpha((byte)(look.Alpha * 255 + 0.5f)),
            ColorFilter = filter,
            BlendMode = blend,
            IsAntialias = canvas.TotalMatrix.SkewX != 0,
        };
        canvas.DrawImage(page, SKRect.Create(picture.Size.X, picture.Size.Y), target, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    private delegate void Drawing(SKCanvas canvas, Picture picture, SKRect target, Color tint, Look look, SKBlendMode blend);

    // On a window of half the root's size, off whole pixels, as a walking enemy is.
    private static byte[] OnWindow(int look, Drawing draw)
    {
        var (name, turn, tint, alpha, blend) = Looks[look];
        using var surface = SKSurface.Create(new SKImageInfo(300, 300, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(30, 60, 90));
        canvas.Scale(0.5f);
        canvas.Translate(101.5f, 100.5f);
        canvas.RotateDegrees(turn);
        var side = name == "small" ? 120 : 450;
        var matrix = canvas.TotalMatrix;
        draw(canvas, Pictures.Get(name)!, SKRect.Create(0, 0, side, side), tint, new Look(alpha, false), blend);
        // What is drawn after it is placed as before.
        Assert.Equal(matrix, canvas.TotalMatrix);
        using var shot = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(shot);
        return pixels.Bytes;
    }

    // The share of channels that differ by more than a rounding.
    private static double Changed(byte[] a, byte[] b) => a.Zip(b).Count(pair => Math.Abs(pair.First - pair.Second) > 8) / (double)a.Length;
}

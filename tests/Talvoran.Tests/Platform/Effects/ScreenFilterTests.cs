/*
 * Checks that screen filters alter the painted frame, each visibly differently from the others,
 * and only while enabled. A fixed test picture is painted through Screen.Painting, and Render
 * copies the screen's pixels with one filter added at a time. Difference then compares those
 * copies with the plain frame and with each other. No frame of the game runs between the renders,
 * so a change in the pixels comes from the filter.
 */
using SkiaSharp;
using Talvoran.Platform.Effects;

namespace Talvoran.Tests.Platform.Effects;

public class ScreenFilterTests
{
    // Each filter at a strength that its effect passes through.
    private static readonly Func<ScreenFilter>[] Strong =
    [
        () => new DotCircleFilter { Value = 24 },
        () => new HexagonFilter { Value = 6 },
        () => new NoiseFilter { Distortion = 2 },
        () => new DissipationFilter { Dissipation = 1.5f },
        () => new BloodHitFilter { LeftHit = 0.08f },
        () => new TwistFilter { Distortion = 1.2f, Size = 1.5f },
    ];

    [Fact]
    public void Each_filter_changes_the_frame_in_its_own_way_and_a_disabled_one_not_at_all() => Scenario.Run(player =>
    {
        Screen.Painting += DrawTestFrame;
        var plain = Render();

        var filtered = new List<byte[]>();
        foreach (var make in Strong)
        {
            var filter = ScreenFilters.Add(make());
            // A filter starts out disabled, and merely adding it must leave the frame equal byte
            // for byte.
            Assert.Equal(plain, Render());
            filter.Enabled = true;
            filtered.Add(Render());
            // Taken off before the next one is added, so that no image shows two filters.
            ScreenFilters.Remove(filter);
        }

        foreach (var image in filtered) Assert.True(Difference(plain, image) > 0.02, "a filter left the frame as it was");
        // Starting at i + 1 compares each pair once, 15 pairs for six filters. The images keep the
        // order of Strong, so the same index gives the filter's name.
        for (var i = 0; i < filtered.Count; i++)
            for (var j = i + 1; j < filtered.Count; j++)
                Assert.True(Difference(filtered[i], filtered[j]) > 0.02, $"{Strong[i]().GetType().Name} looks like {Strong[j]().GetType().Name}");
    });

    /// <summary>Bands of colour, a bright disc and fine stripes: enough for any filter to show what it does.</summary>
    private static void DrawTestFrame(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Six bands of 360 reach 2160 down, their hues 60 degrees apart.
        for (var i = 0; i < 6; i++)
        {
            paint.Color = SKColor.FromHsl(i * 60, 70, 45);
            canvas.DrawRect(0, i * 360, 1080, 360, paint);
        }
        paint.Color = new SKColor(0xFF, 0xB6, 0x29);
        canvas.DrawCircle(540, 1080, 300, paint);
        paint.Color = SKColors.White;
        for (var x = 0; x < 1080; x += 40) canvas.DrawRect(x, 300, 12, 1500, paint);
    }

    private static byte[] Render()
    {
        // The colour type is fixed so that the bytes have the same layout on every platform.
        var info = new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        Screen.Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>The mean change per colour channel, 0 to 1.</summary>
    private static double Difference(byte[] a, byte[] b)
    {
        long sum = 0;
        // Subtracting bytes gives an int, so a darker pixel does not wrap round. Alpha bytes are
        // counted too, and the limit of 0.02 means an average change of about 5 out of 255.
        for (var i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return sum / (255.0 * a.Length);
    }
}

using SkiaSharp;
using Talvoran.Harness;
using Talvoran.Platform.Drawing;
using Talvoran.Platform.Widgets;
using Window = Talvoran.Platform.Drawing.Screen;

namespace Talvoran.Tests.Battle.Screen;

public sealed class KeptFieldTests
{
    // Smoothed edges blend a level apart in a copy and on the window; ground a pixel off is many levels off.
    private const int MostLevelsOff = 2;

    // Windows on which the root lands half a pixel off the whole pixels, with a bar of one pixel shared by two sides.
    [Theory]
    [InlineData(541, 1080)]
    [InlineData(811, 1623)]
    [InlineData(494, 989)]
    public void The_field_drawn_from_its_kept_copy_lies_where_plain_drawing_puts_it(int width, int height) => Scenario.InBattle(player =>
    {
        var screen = player.Battle.view;
        var field = (Panel)screen.GetChild("field")!;
        foreach (var other in screen.Children.Where(child => child != field)) other.Visible = false;
        Window.Resize(width, height);
        using var kept = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var plain = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

        for (var frame = 0; frame < 8; frame++)
        {
            player.Frames();
            Window.Draw(kept.Canvas);
            KeptPictures.Enabled = false;
            try
            {
                Window.Draw(plain.Canvas);
            }
            finally
            {
                KeptPictures.Enabled = true;
            }
            Assert.InRange(MostLevelsApart(kept, plain), 0, MostLevelsOff);
        }
        Assert.True(field.HasKeptCopy);
    });

    private static int MostLevelsApart(SKSurface a, SKSurface b)
    {
        using var first = a.PeekPixels();
        using var second = b.PeekPixels();
        var x = first.GetPixelSpan();
        var y = second.GetPixelSpan();
        var most = 0;
        for (var i = 0; i < x.Length; i++) most = Math.Max(most, Math.Abs(x[i] - y[i]));
        return most;
    }
}

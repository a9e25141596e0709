/*
 * Checks trimming, whitening, scaling and PNG decoding on tiny textures whose pixels can be worked
 * out by hand, and with them a stopwatch helper that logs and a camera's view test. Pixels that
 * are never set count as blank. Only the stopwatch and camera tests need Scenario.Run.
 */
using System.Diagnostics;
using Talvoran.Game.Framework.Images;

namespace Talvoran.Tests.Framework.Images;

public class ImageTests
{
    [Fact]
    public void Trimming_keeps_the_smallest_block_that_holds_every_visible_pixel()
    {
        var picture = new Texture(10, 10);
        // The two visible pixels span columns 5 to 7 and rows 5 to 6, so the cut is 3 by 2 and
        // they move to (0, 0) and (2, 1).
        picture.SetPixel(5, 5, new Color(0, 0, 1));
        picture.SetPixel(7, 6, new Color(0, 1, 0));

        var clipped = Texture2DExtension.ClipBlank(picture)!;

        Assert.Equal((3, 2), (clipped.Width, clipped.Height));
        Assert.Equal(new Color(0, 0, 1), clipped.GetPixel(0, 0));
        Assert.Equal(new Color(0, 1, 0), clipped.GetPixel(2, 1));
        // With nothing visible there is no block to cut to, and the width stays 10.
        Assert.Equal((10, 10), (Texture2DExtension.ClipBlank(new Texture(10, 10))!.Width, 10));
    }

    [Fact]
    public void A_faint_pixel_is_blank_for_trimming_but_visible_for_whitening()
    {
        // The float format is needed because eight bits per channel would round so small an alpha
        // to zero.
        var picture = new Texture(4, 1, TextureFormat.RGBAFloat);
        picture.SetPixel(0, 0, new Color(0.2f, 0.3f, 0.4f, 0.0000005f));
        picture.SetPixel(2, 0, new Color(0.2f, 0.3f, 0.4f, 0.5f));

        Assert.Equal(1, Texture2DExtension.ClipBlank(picture)!.Width);
        var white = Texture2DExtension.ToWhite(picture)!;

        // Reads the picture passed in, not the result: ToWhite changes its argument too.
        Assert.Equal(Color.White, picture.GetPixel(0, 0));
        Assert.Equal(Color.White, white.GetPixel(2, 0));
        Assert.Equal(Color.Clear, white.GetPixel(1, 0));
    }

    [Fact]
    public void Pictures_decode_from_png_and_scale_bilinearly()
    {
        var source = new Texture(2, 1);
        source.SetPixel(0, 0, Color.Black);
        source.SetPixel(1, 0, Color.White);
        // The size comes from the PNG, not from the two numbers passed after it.
        var decoded = Texture2DExtension.ClipBlank(source.EncodeToPng(), 1, 1)!;
        Assert.Equal((2, 1), (decoded.Width, decoded.Height));

        var scaled = Texture2DExtension.ScaleTexture(source, 4, 1);
        Assert.Equal(Color.Black, scaled.GetPixel(0, 0));
        // Column 2 of 4 samples halfway between black and white.
        Assert.Equal(0.5f, scaled.GetPixel(2, 0).R, 2);
        Assert.Null(Texture.Decode([1, 2, 3]));
    }

    [Fact]
    public void A_stopwatch_logs_the_total_over_calls() => Scenario.Run(player =>
    {
        var stopwatch = new Stopwatch();
        stopwatch.GetMethodUseTime(() => { });
        stopwatch.GetMethodUseTime((int a, int b) => Assert.Equal(3, a + b), 1, 2);
        // Splitting gives one piece more than there are matches, hence the subtraction; each call
        // logs one total.
        Assert.Equal(2, player.LogText.ToString().Split("total: ").Length - 1);
    });

    [Fact]
    public void A_camera_sees_what_lies_ahead_inside_its_view_edges_included() => Scenario.Run(_ =>
    {
        // At 90 degrees and aspect 1 the view reaches as far sideways as the point is ahead, so at
        // depth 5 the edge is x = 5.
        var camera = new SceneObject("camera").AddComponent(new Camera { FieldOfView = 90, Aspect = 1 });

        Assert.True(camera.IsInView(new Vector3(0, 0, 5)));
        Assert.True(camera.IsInView(new Vector3(5, 0, 5)));
        Assert.False(camera.IsInView(new Vector3(6, 0, 5)));
        Assert.False(camera.IsInView(new Vector3(0, 0, -5)));
        Assert.False(camera.IsInView(Vector3.Zero));
    });
}

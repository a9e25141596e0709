/*
 * These tests drive CaptureManager, which builds photo paths and captures the screen or a
 * rectangle of it to a texture, a file or both. Scenario.Started brings up the game, the test then
 * queues captures, and player.Frames lets them run, because a request does its work in a later
 * frame. Results come back through the callback's texture or by decoding the written file. The
 * last test gathers the exceptions that captures raise inside the frame, where the caller can't
 * catch them.
 */
using Talvoran.Game.UI.Capture;

namespace Talvoran.Tests.UI.Capture;

public class CaptureManagerTests
{
    [Fact]
    public void A_photo_path_lies_in_the_photo_folder_which_is_made_on_first_use() => Scenario.Started(_ =>
    {
        var path = CaptureManager.CombinePath("shot", ImageFormat.jpg);

        Assert.Equal(Host.DataFolder + "/Photoes/shot.jpg", path);
        // Nothing has been captured yet, so only CombinePath can have made the folder.
        Assert.True(Directory.Exists(Host.DataFolder + "/Photoes"));
    });

    [Fact]
    public void A_rectangle_capture_waits_for_the_frame_and_cuts_its_size_to_whole_pixels() => Scenario.Started(player =>
    {
        Texture? taken = null;
        Texture? precise = null;
        var file = CaptureManager.CombinePath("corner");
        // Fractions are cut, not rounded: 100.7 by 50.2 gives 100 by 50, where rounding would give
        // a width of 101.
        CaptureManager.Instance.CaptureRectTex(new Rect(10, 20, 100.7f, 50.2f), file, texture => taken = texture);
        CaptureManager.Instance.CaptureRectTex(new Rect(10, 20, 100.7f, 50.2f), null, texture => precise = texture, TextureFormat.RGBAFloat);
        // Still null here, which shows that the callback waits for the frame instead of running
        // inside the call.
        Assert.Null(taken);

        player.Frames();

        Assert.Equal((100, 50, TextureFormat.RGBA32), (taken!.Width, taken.Height, taken.Format));
        Assert.Equal((100, 50, TextureFormat.RGBAFloat), (precise!.Width, precise.Height, precise.Format));
        Assert.Equal(taken.GetPixel(40, 20), precise.GetPixel(40, 20));
        Assert.Equal((100, 50), (Texture.Decode(File.ReadAllBytes(file))!.Width, Texture.Decode(File.ReadAllBytes(file))!.Height));
    });

    [Fact]
    public void A_screenshot_without_a_name_is_written_as_screenshot_png() => Scenario.Started(player =>
    {
        CaptureManager.Instance.CaptureScreen("");
        CaptureManager.Instance.CaptureScreenTex(null, null);
        player.Frames();

        // The fallback file lies directly in the data folder, not in the Photoes folder that
        // CombinePath uses.
        var shot = Texture.Decode(File.ReadAllBytes(Path.Combine(Host.DataFolder, "Screenshot.png")))!;
        Assert.Equal((Screen.PixelWidth, Screen.PixelHeight), (shot.Width, shot.Height));
    });

    [Theory]
    [InlineData(600, 100, 50, 30, 50, 30)] // wholly off to the right
    [InlineData(10, 1100, 40, 20, 40, 20)] // wholly below
    [InlineData(10, 10, 0.6f, 40, 0, 40)] // under one pixel wide
    [InlineData(490, 100, 100, 40, 100, 40)] // half off to the right
    [InlineData(-50, 100, 100, 40.5f, 100, 40)] // half off to the left
    public void A_rectangle_off_the_screen_keeps_its_size_and_only_what_is_on_the_screen_is_read(
        float x, float y, float width, float height, int takenWidth, int takenHeight) => Scenario.Started(player =>
    {
        // The cases depend on this size: x 600 is past 540, y 1100 is past 1080, and a width of
        // 100 from x 490 leaves 50 columns on the screen.
        Screen.Resize(540, 1080);
        Texture? screen = null, taken = null;
        // The whole screen is requested before the same frame as the rectangle, so it can serve as
        // the reference for its pixels.
        CaptureManager.Instance.CaptureScreenTex(null, texture => screen = texture);
        CaptureManager.Instance.CaptureRectTex(new Rect(x, y, width, height), null, texture => taken = texture);

        player.Frames();

        Assert.Equal((takenWidth, takenHeight), (taken!.Width, taken.Height));
        for (var row = 0; row < taken.Height; row++)
            for (var column = 0; column < taken.Width; column++)
            {
                // With x at -50, column 49 maps to -1 and must be clear, while column 50 maps to 0
                // and must match the screen. A texture of zero width skips the loop, so only its
                // size is checked.
                int left = (int)x + column, top = (int)y + row;
                var onScreen = left >= 0 && top >= 0 && left < 540 && top < 1080;
                Assert.Equal(onScreen ? screen!.GetPixel(left, top) : Color.Clear, taken.GetPixel(column, row));
            }
    });

    [Fact]
    public void A_capture_whose_callback_throws_or_whose_file_cannot_be_written_is_reported() => Scenario.Started(player =>
    {
        // The "missing" folder is not created, so writing there fails.
        var nowhere = Path.Combine(Host.DataFolder, "missing", "shot.png");
        var called = new List<string>();
        var faults = player.CollectFaults(() =>
        {
            CaptureManager.Instance.CaptureScreenTex(null, _ => throw new InvalidOperationException("callback broke"));
            CaptureManager.Instance.CaptureScreen(nowhere);
            CaptureManager.Instance.CaptureRectTex(new Rect(0, 0, 10, 10), nowhere, _ => called.Add("written"));
            CaptureManager.Instance.CaptureRectTex(new Rect(0, 0, 0.5f, 10), CaptureManager.CombinePath("thin"), _ => called.Add("empty"));
            CaptureManager.Instance.CaptureRectTex(new Rect(0, 0, 0.5f, 10), null, _ => called.Add("empty, no file"));
            // The frame must run inside CollectFaults, since the captures fail there and not when
            // they are requested.
            player.Frames();
        });

        // Five requests give four faults, in the order of the requests. A failed write also holds
        // back its callback, so "written" and "empty" are absent below, while an empty capture
        // without a file still calls back.
        Assert.Equal(["callback broke", nowhere, nowhere, "thin"], faults.Select(Mention));
        Assert.Equal(["empty, no file"], called);
        Assert.False(File.Exists(CaptureManager.CombinePath("thin")));

        // Cuts a message down to the part the test knows, so that the wording of file errors
        // doesn't matter.
        string Mention(Exception fault) =>
            fault.Message.Contains(nowhere) ? nowhere : fault.Message.Contains("thin") ? "thin" : fault.Message;
    });
}

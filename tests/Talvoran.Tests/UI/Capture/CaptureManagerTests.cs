using Talvoran.Game.UI.Capture;

namespace Talvoran.Tests.UI.Capture;

public class CaptureManagerTests
{
    [Fact]
    public void A_photo_path_lies_in_the_photo_folder_which_is_made_on_first_use() => Scenario.Started(_ =>
    {
        var path = CaptureManager.CombinePath("shot", ImageFormat.jpg);

        Assert.Equal(Host.DataFolder + "/Photoes/shot.jpg", path);
        Assert.True(Directory.Exists(Host.DataFolder + "/Photoes"));
    });

    [Fact]
    public void A_rectangle_capture_waits_for_the_frame_and_cuts_its_size_to_whole_pixels() => Scenario.Started(player =>
    {
        Texture? taken = null;
        Texture? precise = null;
        var file = CaptureManager.CombinePath("corner");
        CaptureManager.Instance.CaptureRectTex(new Rect(10, 20, 100.7f, 50.2f), file, texture => taken = texture);
        CaptureManager.Instance.CaptureRectTex(new Rect(10, 20, 100.7f, 50.2f), null, texture => precise = texture, TextureFormat.RGBAFloat);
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

        var shot = Texture.Decode(File.ReadAllBytes(Path.Combine(Host.DataFolder, "Screenshot.png")))!;
        Assert.Equal((Screen.PixelWidth, Screen.PixelHeight), (shot.Width, shot.Height));
    });
}

/*
 * Checks the frame rate overlay, routines that wait for an update, and settings kept in the
 * preferences. The player advances the frames, and the tests read the result from the component,
 * from static state or from a picture drawn off screen.
 */
using System.Collections;
using SkiaSharp;
using Talvoran.Game.Framework.Startup;

namespace Talvoran.Tests.Framework.Startup;

public class OverlayAndSettingsTests
{
    [Fact]
    public void The_frame_rate_overlay_settles_on_sixty_in_green_at_the_upper_left() => Scenario.Run(player =>
    {
        var overlay = new SceneObject("fps").AddComponent<FPSDisplay>();
        // Enough frames for the smoothed frame time to settle near 1/60 of a second.
        player.Frames(120);
        Assert.Equal("   60 FPS", overlay.Text);

        // Stopped game time must not feed into the average, so deltaTime has to stay exactly as it
        // was.
        FrameClock.TimeScale = 0;
        var settled = overlay.deltaTime;
        player.Frames(5);
        Assert.Equal(settled, overlay.deltaTime);

        using var picture = new SKBitmap((int)Screen.RootWidth, (int)Screen.RootHeight);
        Screen.Resize(picture.Width, picture.Height);
        // The canvas is disposed before any pixel is read, so the drawing is complete in the
        // bitmap.
        using (var canvas = new SKCanvas(picture)) Screen.Draw(canvas);
        // Samples the block from x 0 to 199 and y 10 to 33. The limits ask for a strong green, and
        // more than 20 hits are enough, so the exact shape of the glyphs does not matter.
        var green = Enumerable.Range(0, 200).SelectMany(x => Enumerable.Range(10, 24).Select(y => picture.GetPixel(x, y)))
            .Count(pixel => pixel.Green > 200 && pixel.Red < 60 && pixel.Blue < 60);
        Assert.True(green > 20, $"{green} green pixels");
    });

    [Fact]
    public void A_routine_that_waits_for_an_update_resumes_on_the_next_frame() => Scenario.Run(player =>
    {
        var host = new SceneObject("host").AddComponent<RoutineHost>();
        var steps = new List<long>();
        host.StartRoutine(Steps(steps));
        player.Frames(3);
        Assert.Equal(2, steps.Count);
        // The entries are frame numbers, so a difference of 1 means the routine resumed on the
        // very next frame.
        Assert.Equal(1, steps[1] - steps[0]);
    });

    [Fact]
    public void Quality_and_life_display_are_kept_in_the_preferences() => Scenario.Run(_ =>
    {
        Assert.Equal((1, 1), (AppSettings.GetQualitySetting(), AppSettings.GetLifeSetting()));
        AppSettings.SetQualitySetting(3);
        // Set to another value on purpose: only a read of the saved 3 by InitQualitySetting can
        // bring it back.
        Host.QualityLevel = 1;
        AppSettings.InitQualitySetting();
        Assert.Equal((3, 3), (Preferences.GetInt("画质等级设置"), Host.QualityLevel));
    });

    private static IEnumerator Steps(List<long> steps)
    {
        steps.Add(FrameClock.Frame);
        yield return new WaitForUpdate();
        steps.Add(FrameClock.Frame);
    }

    private sealed class RoutineHost : SceneComponent;
}

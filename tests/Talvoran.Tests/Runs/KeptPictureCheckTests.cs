using System.Collections;
using System.Reflection;
using SkiaSharp;
using Talvoran.Platform.Text;
using Talvoran.Platform.Widgets;
using Talvoran.Tests.Widgets;

namespace Talvoran.Tests.Runs;

/// <summary>
/// Every kind of picture kept from an earlier frame, left stale behind the back of what keeps it: the check draws the
/// frame again with none of them and must see each.
/// </summary>
public class KeptPictureCheckTests
{
    // A ground large enough to be drawn from its copy at its size on the screen, a small dot off whole pixels, a sliced
    // plate turned so that it is drawn put together, a fading outlined text, and a kept panel of flat colour, which is
    // drawn from no other kept picture.
    private const string Screen = """
        <Panel size="1080,2160">
          <Image name="ground" size="1080,2160" picture="dot" color="#203050"/>
          <Image name="dot" at="301,901" size="40,40" picture="dot" color="#E04040"/>
          <Image name="plate" at="500,900" size="300,200" picture="plate" color="#5080C0" rotation="10"/>
          <Text name="label" at="100,1300" size="600,80" font-size="48" outline="#000000,3" text="一二三" alpha="0.5"/>
          <Panel name="kept" at="100,1600" size="400,300" keep="true">
            <Shape name="mark" size="400,300" fill="#40E040"/>
          </Panel>
        </Panel>
        """;

    private static readonly SKColor Stale = SKColors.Magenta;

    private static readonly (string Kind, Action<Panel> Leave)[] Kinds =
    [
        ("a widget's copy", screen => typeof(Shape).GetField("fillColor", Private)!.SetValue(screen.Find("kept/mark"), Color.Parse("#E0E040"))),
        ("a picture's copy at its size", _ => Repaint(Static(typeof(Painter).Assembly.GetType("Talvoran.Platform.Drawing.ScreenCopies")!, "Copies"))),
        ("a small picture's copy", _ => Repaint(Static(typeof(Painter).Assembly.GetType("Talvoran.Platform.Drawing.ScreenCopies")!, "SmallCopies"))),
        ("a sliced picture put together", _ => Repaint(Static(typeof(Painter), "SlicedCache"))),
        ("a fading text's picture", screen =>
        {
            var layout = typeof(TextBlock).GetField("layout", Private)!.GetValue(screen.Find("label"))!;
            var pictures = (Array)typeof(TextLayout).GetField("faded", Private)!.GetValue(layout)!;
            for (var i = 0; i < pictures.Length; i++)
                if (pictures.GetValue(i) is ValueTuple<float, SKImage, SKPointI> { Item2: not null } picture)
                    pictures.SetValue(picture with { Item2 = Filled(picture.Item2) }, i);
        }),
    ];

    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;

    [Fact]
    public void A_stale_kept_picture_of_each_kind_is_seen_and_a_fresh_frame_passes()
    {
        foreach (var (kind, leave) in Kinds)
        {
            var found = Scenario.Get(player =>
            {
                var screen = Ui.Show(Screen);
                using var surface = SKSurface.Create(new SKImageInfo(Talvoran.Platform.Drawing.Screen.PixelWidth,
                    Talvoran.Platform.Drawing.Screen.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
                // Drawn again and again, as the window draws a still screen: the copies are made, then drawn from.
                for (var i = 0; i < 4; i++)
                {
                    player.Frames();
                    Talvoran.Platform.Drawing.Screen.Draw(surface.Canvas);
                }
                var fresh = KeptPictureCheck.Check(surface);
                leave(screen);
                Talvoran.Platform.Drawing.Screen.Draw(surface.Canvas);
                return (fresh, stale: KeptPictureCheck.Check(surface));
            });

            Assert.True(found.fresh == null, $"{kind}: {found.fresh}");
            Assert.True(found.stale?.Contains("a kept picture showed what is no longer drawn") == true, $"{kind} went unseen");
        }
    }

    private static IDictionary Static(Type type, string name) =>
        (IDictionary)type.GetField(name, BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null)!;

    // Each kept image in the dictionary replaced by one of its size in a colour that nothing draws.
    private static void Repaint(IDictionary kept)
    {
        Assert.NotEmpty(kept);
        foreach (var key in kept.Keys.Cast<object>().ToList()) kept[key] = Filled((SKImage)kept[key]!);
    }

    private static SKImage Filled(SKImage like)
    {
        using var surface = SKSurface.Create(new SKImageInfo(like.Width, like.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(Stale);
        return surface.Snapshot();
    }
}

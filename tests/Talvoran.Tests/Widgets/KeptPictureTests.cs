using SkiaSharp;
using Talvoran.Platform.Effects;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Widgets;

public class KeptPictureTests
{
    // A kept panel over a coloured ground, with a text too long for its box, a picture that stands out of the panel,
    // a group inside and a button; the sibling above it overlaps it.
    private const string Screen = """
        <Panel size="1080,2160">
          <Image name="ground" size="1080,2160" picture="dot" color="#203050"/>
          <Panel name="kept" at="100,100" size="400,300" keep="true">
            <Image name="plate" size="400,300" picture="plate" color="#5080C0@0.8"/>
            <Text name="label" at="250,262" size="120,40" font-size="36" outline="#000000,3" single-line="true" text="一二三四五六七八九十"/>
            <Image name="dot" at="370,260" size="70,70" picture="dot" color="#E04040@0.6"/>
            <Panel name="inner" at="40,120" size="200,100">
              <Image name="mark" size="60,60" picture="dot" color="#40E040"/>
            </Panel>
            <Button name="button" at="260,120" size="120,80" picture="plate" text="按"/>
            <Shape name="art" at="300,40" size="60,60" kind="empty"/>
          </Panel>
          <Image name="above" at="420,250" size="120,120" picture="dot" color="#F0C020@0.5"/>
        </Panel>
        """;

    private static readonly (string Name, Action<Panel> Change)[] Changes =
    [
        ("text", screen => ((TextBlock)screen.Find("kept/label")!).Text = "改了"),
        ("tint", screen => ((Image)screen.Find("kept/plate")!).Color = Color.Parse("#C08050")),
        ("move inside", screen => screen.Find("kept/dot")!.X += 13.5f),
        ("hide", screen => screen.Find("kept/inner")!.Visible = false),
        ("add", screen => ((Panel)screen.Find("kept")!).AddChild(new Image { Url = "Test/dot", Size = new(30, 30), Position = new(5, 5) })),
        ("remove", screen => ((Panel)screen.Find("kept")!).RemoveChild(screen.Find("kept/dot")!)),
        ("order", screen => screen.Find("kept/plate")!.SortingOrder = 5),
        ("select", screen => ((Button)screen.Find("kept/button")!).Selected = true),
        ("move the panel", screen => screen.Find("kept")!.X += 0.5f),
        ("fade the screen", screen => screen.Alpha = 0.5f),
        ("grey the screen", screen => screen.Grayed = true),
    ];

    [Fact]
    public void A_kept_panel_looks_as_drawn_plainly_and_follows_every_change_at_once() => Scenario.Run(player =>
    {
        var screen = Ui.Show(Screen);
        var kept = screen.GetChild("kept")!;
        Settle(kept);
        AssertLooksPlain(kept, Frame());

        foreach (var (name, change) in Changes)
        {
            Settle(kept);
            change(screen);
            // The frame right after a change must already show it: a copy left over would show the old look.
            var next = Frame();
            AssertLooksPlain(kept, next, name);
            Settle(kept);
            AssertLooksPlain(kept, Frame(), name);
        }
    });

    [Fact]
    public void A_change_made_while_the_panel_is_off_the_stage_shows_when_it_comes_back() => Scenario.Run(player =>
    {
        var screen = Ui.Show(Screen);
        var kept = screen.GetChild("kept")!;
        Settle(kept);
        screen.Visible = false;
        Frame().Dispose();
        ((Image)screen.Find("kept/inner/mark")!).Color = Color.Parse("#E040E0");
        ((TextBlock)screen.Find("kept/label")!).Text = "不见时改的";
        screen.Visible = true;
        AssertLooksPlain(kept, Frame());
    });

    [Fact]
    public void Art_that_moves_by_itself_and_a_lit_button_are_drawn_afresh_each_frame() => Scenario.Run(player =>
    {
        var screen = Ui.Show(Screen);
        var kept = screen.GetChild("kept")!;
        var button = screen.Find("kept/button")!;

        // Lit: its glow adds to what lies beneath, which a copy on a clear ground would get wrong.
        Ui.MoveTo(button.RootRect.Position + new Vector2(10, 10));
        player.Frames(2);
        Assert.True(button.IsHovered);
        Settle(kept, expectCopy: false);
        AssertLooksPlain(kept, Frame());

        // Once it is no longer lit the copy comes back, after the frames that a live drawing waits out.
        Ui.MoveTo(new Vector2(900, 2000));
        player.Frames(2);
        for (var i = 0; i < 70; i++) Frame().Dispose();
        Assert.True(kept.HasKeptCopy);

        var effect = new SceneObject("sparks");
        effect.AddComponent(new ParticleSystem(ParticleTemplate.Parse("""
            { "emitters": [ { "rate": 40, "duration": 10, "speed": [20, 40], "size": [8, 8] } ] }
            """)));
        ((Shape)screen.Find("kept/art")!).Host(effect);
        for (var i = 0; i < 3; i++)
        {
            player.Frames();
            Assert.False(kept.HasKeptCopy);
            AssertLooksPlain(kept, Frame());
        }
    });

    // A large picture and a faded text, each drawn on the whole pixel nearest its place, which lies at a half on a window
    // that puts the root half a pixel off; the panel's copy starts an odd number of pixels from the window's edge.
    private const string HalfPixelScreen = """
        <Panel size="1080,2160">
          <Image name="ground" size="1080,2160" picture="dot" color="#203050"/>
          <Panel name="kept" at="100,100" size="700,500" keep="true">
            <Image name="plate" size="700,500" picture="plate" color="#5080C0"/>
            <Text name="label" at="20,420" size="400,60" font-size="40" outline="#000000,3" alpha="0.6" text="半透明的字"/>
          </Panel>
        </Panel>
        """;

    [Fact]
    public void A_kept_panel_on_a_window_that_puts_the_root_half_a_pixel_off_lies_where_plain_drawing_puts_it() => Scenario.Run(player =>
    {
        var screen = Ui.Show(HalfPixelScreen);
        Talvoran.Platform.Drawing.Screen.Resize(541, 1080);
        var kept = screen.GetChild("kept")!;
        Settle(kept);
        AssertLooksPlain(kept, Frame());
    });

    // Draws until the panel holds its copy, as two frames without a change do.
    private static void Settle(Widget kept, bool expectCopy = true)
    {
        Frame().Dispose();
        Frame().Dispose();
        Assert.Equal(expectCopy, kept.HasKeptCopy);
    }

    private static SKBitmap Frame()
    {
        var bitmap = new SKBitmap(Talvoran.Platform.Drawing.Screen.PixelWidth, Talvoran.Platform.Drawing.Screen.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        Talvoran.Platform.Drawing.Screen.Draw(canvas);
        return bitmap;
    }

    // The same frame drawn with the panel plain, to within the rounding of blending a copy instead of each part.
    private static void AssertLooksPlain(Widget kept, SKBitmap shown, string step = "")
    {
        kept.KeepsPicture = false;
        using var plain = Frame();
        kept.KeepsPicture = true;
        var worst = 0;
        for (var y = 0; y < plain.Height; y++)
            for (var x = 0; x < plain.Width; x++)
            {
                var (a, b) = (shown.GetPixel(x, y), plain.GetPixel(x, y));
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                    Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))));
            }
        shown.Dispose();
        Assert.True(worst <= 2, $"{step}: {worst} levels off the plain drawing");
    }
}

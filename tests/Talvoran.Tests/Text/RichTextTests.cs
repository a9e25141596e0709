/*
 * Checks how TextLayout treats square-bracket tags when rich is set. What remains of a text is
 * read from Shown, and the effect of size tags from Size. Colours are checked by picture: Draw
 * paints the layout on a bitmap, Pixels cuts that into vertical strips, and Dominant names the
 * commonest solid colour of a strip.
 */
using SkiaSharp;
using Talvoran.Platform.Text;

namespace Talvoran.Tests.Text;

public class RichTextTests
{
    /// <summary>
    /// With both directions sized automatically, the tests can pass a zero box; Draw takes its
    /// bitmap's size from the resulting BoxSize.
    /// </summary>
    private static readonly TextStyle Plain = TextStyle.Default with { Size = 20, AutoSize = TextAutoSize.Both };

    [Theory]
    [InlineData("[color=#FF0000]5[/color]", "5")]
    [InlineData("[size=24]x[/size]", "x")]
    [InlineData("[color=#A2988C][size=20]● [/size]12%[/color]   \r\n", "● 12%   \r\n")]
    [InlineData("[color=#9C9788]2级解锁\r\n迫击炮[/color]", "2级解锁\r\n迫击炮")]
    [InlineData("[color=#b7ba6b]波动炮[/color] [b]粗[/b]", "波动炮 粗")]
    [InlineData("[color=#FF000080]半透明[/color]", "半透明")]
    public void Tags_the_game_writes_leave_only_their_text(string rich, string shown)
    {
        Assert.Equal(shown, new TextLayout(rich, Plain, Vector2.Zero, rich: true).Shown);
    }

    /// <summary>
    /// Shown has to equal the input exactly, so one bad part, such as a size of 0 or a missing #,
    /// also leaves its closing tag standing.
    /// </summary>
    [Theory]
    [InlineData("[color=#GG0000]x[/color]")]
    [InlineData("[color=FF0000]x[/color]")]
    [InlineData("[size=0]x[/size]")]
    [InlineData("[size=big]x[/size]")]
    [InlineData("[size=30]never closed")]
    [InlineData("closed [/color] alone")]
    [InlineData("[i]unknown[/i]")]
    [InlineData("[color=#FF0000 x")]
    [InlineData("a [ b ] c")]
    public void A_broken_or_unknown_tag_shows_as_written(string text)
    {
        Assert.Equal(text, new TextLayout(text, Plain, Vector2.Zero, rich: true).Shown);
    }

    [Fact]
    public void Crossed_tags_keep_the_pair_that_nests_and_show_the_other_as_written()
    {
        // Size is the innermost open tag when [/color] comes, so that closer does not match and
        // stays as text. [/size] then closes its pair, which vanishes, and the colour tag is left
        // without a partner.
        var layout = new TextLayout("[color=#FF0000][size=30]x[/color][/size]", Plain, Vector2.Zero, rich: true);

        Assert.Equal("[color=#FF0000]x[/color]", layout.Shown);
    }

    [Fact]
    public void A_plain_text_keeps_its_brackets()
    {
        // Without the rich argument tags are not read at all, not even valid ones.
        Assert.Equal("[color=#FF0000]x[/color]", new TextLayout("[color=#FF0000]x[/color]", Plain, Vector2.Zero).Shown);
    }

    [Fact]
    public void Colour_tags_nest_and_paint_their_text()
    {
        // The third square must be red again, since closing the inner tag returns to the outer
        // colour; the fourth has the style's own white.
        var pixels = Draw(new TextLayout("[color=#FF0000]■[color=#00FF00]■[/color]■[/color]■", Plain, Vector2.Zero, rich: true));

        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Red, SKColors.White], pixels.Columns(4).Select(Dominant));
    }

    [Fact]
    public void A_size_tag_makes_its_line_taller_and_its_text_wider()
    {
        var small = new TextLayout("字字", Plain, Vector2.Zero, rich: true);
        var large = new TextLayout("字[size=40]字[/size]", Plain, Vector2.Zero, rich: true);

        // Sizes 20 and 40 make 60 against 20 and 20 making 40, hence 1.5 times the width.
        Assert.Equal(small.Size.X * 1.5f, large.Size.X, 0.5);
        Assert.True(large.Size.Y > small.Size.Y * 1.8f);
    }

    [Fact]
    public void The_outline_surrounds_the_fill_and_alpha_fades_both()
    {
        var style = Plain with { Size = 40, Color = Color.White, OutlineWidth = 3, OutlineColor = new Color(0, 0, 1) };
        var layout = new TextLayout("■", style, Vector2.Zero);

        var opaque = Draw(layout);
        var faded = Draw(layout, alpha: 0.5f);

        Assert.Contains(SKColors.White, opaque.All);
        Assert.Contains(SKColors.Blue, opaque.All);
        // Half of 255 is about 128. Fill and outline each blended at half over one another would
        // reach about 191, so the two have to fade as one.
        Assert.InRange(faded.All.Max(pixel => pixel.Alpha), 126, 130);
    }

    /// <summary>
    /// Only fully opaque pixels count, which leaves out smoothed edges. A strip without any makes
    /// this throw.
    /// </summary>
    private static SKColor Dominant(IEnumerable<SKColor> pixels) =>
        pixels.Where(pixel => pixel.Alpha == 255).GroupBy(pixel => pixel).MaxBy(group => group.Count())!.Key;

    private static Pixels Draw(TextLayout layout, float alpha = 1)
    {
        // Room on every side, so that an outline reaching past the box is not cut off.
        var margin = 8;
        using var bitmap = new SKBitmap(new SKImageInfo((int)layout.BoxSize.X + margin * 2, (int)layout.BoxSize.Y + margin * 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            layout.Draw(canvas, new Vector2(margin), alpha);
        }

        return new Pixels(bitmap.Width, bitmap.Pixels);
    }

    private sealed record Pixels(int Width, SKColor[] All)
    {
        /// <summary>The picture cut into vertical strips of equal width.</summary>
        public IEnumerable<IEnumerable<SKColor>> Columns(int count)
        {
            // Whole-number division: a width of 98 in 4 strips gives 24 each, and the last two
            // pixel columns get index 4 and belong to no strip.
            var strip = Width / count;
            return Enumerable.Range(0, count).Select(k => All.Where((_, index) => index % Width / strip == k));
        }
    }
}

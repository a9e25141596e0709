/*
 * Checks TextLayout and Fonts with loaded font faces: where lines break, how a box scales or
 * aligns its text, where the caret lands, which face supplies a glyph and how a fading text is
 * blended. Widths are mostly expected in multiples of Em, the measured width of one Chinese
 * character, so they follow the default face instead of fixed pixels. InColumns turns a number of
 * columns into a box and Lines turns the layout back into strings, so wrapping can be compared as
 * plain text. The fading test draws through Drawn and compares the bitmaps with MostApart.
 */
using SkiaSharp;
using Talvoran.Platform.Text;

namespace Talvoran.Tests.Text;

public class TextLayoutTests
{
    /// <summary>
    /// Must stay above Em, because static fields are initialised in textual order and Em is
    /// measured with this style. The zero line spacing lets the caret of one line end exactly where
    /// the next line's begins.
    /// </summary>
    private static readonly TextStyle Plain = TextStyle.Default with { Size = 20, LineSpacing = 0 };

    /// <summary>The width of a Chinese character in <see cref="Plain"/>; a box of n and a half of them holds n.</summary>
    private static readonly float Em = new TextLayout("一", Plain, Vector2.Zero).Size.X;

    /// <summary>
    /// Cuts Shown at each line's start and exclusive end, so a line break that lies outside the
    /// ranges does not appear in the strings.
    /// </summary>
    private static string[] Lines(TextLayout layout) =>
        [.. Enumerable.Range(0, layout.LineCount).Select(k => layout.LineRange(k) switch { var (start, end) => layout.Shown[start..end] })];

    /// <summary>
    /// The spare half column keeps rounding from pushing out the last character and is too narrow
    /// for another: 4 columns give 4.5 Em, where a fifth character would need 5.
    /// </summary>
    private static TextLayout InColumns(string text, float columns) =>
        new(text, Plain, new Vector2(Em * columns + Em / 2, 0));

    /// <summary>
    /// A bar in the expected text marks a line break. A comma may not begin a line, so 四 moves down
    /// with it although four characters would fit; an opening bracket or quote may not end one, so
    /// it moves down itself. A space at a break stays on the line before it.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", 4, "一二三四|五六七")]
    [InlineData("一二三四，五六", 4, "一二三|四，五六")]
    [InlineData("一二三四。」五六", 4, "一二三|四。」五|六")]
    [InlineData("一二三（四五", 4, "一二三|（四五")]
    [InlineData("一二三“四五", 4, "一二三|“四五")]
    [InlineData("一二 damage", 4, "一二 |damage")]
    [InlineData("造成damage伤害", 4, "造成|damage|伤害")]
    [InlineData("ab cd ef gh", 3, "ab cd |ef gh")]
    public void Lines_break_between_Chinese_characters_keep_Latin_words_and_leave_no_mark_at_a_wrong_end(string text, float columns, string expected)
    {
        Assert.Equal(expected.Split('|'), Lines(InColumns(text, columns)));
    }

    [Fact]
    public void A_word_wider_than_the_box_is_cut_and_no_line_is_wider_than_the_box()
    {
        var layout = InColumns("abcdefghijklmnopqrstuvwxyz0123456789", 4);

        Assert.True(layout.LineCount > 1);
        // Joining the lines must give the word back, so cutting it neither loses a character nor
        // adds a hyphen.
        Assert.Equal("abcdefghijklmnopqrstuvwxyz0123456789", string.Concat(Lines(layout)));
        Assert.True(layout.Size.X <= Em * 4.5f);
    }

    [Fact]
    public void Carriage_return_line_feed_and_line_feed_each_end_one_line()
    {
        // Four breaks make five lines, the last one empty because the text ends with a break.
        var layout = new TextLayout("一\r\n二\n\n三\r\n", Plain, new Vector2(500, 0));

        Assert.Equal(["一", "二", "", "三", ""], Lines(layout));
        // Caret indices count the carriage return as a character: 4 is the end of 二, 5 the empty
        // line and 6 the start of 三, which puts the three carets on successive lines.
        Assert.Equal(layout.CaretRect(4).Bottom, layout.CaretRect(5).Y, 0.01);
        Assert.Equal(layout.CaretRect(5).Bottom, layout.CaretRect(6).Y, 0.01);
    }

    [Fact]
    public void A_single_line_text_never_wraps_and_auto_size_both_takes_its_size()
    {
        var single = new TextLayout("一二三四五六", Plain with { SingleLine = true }, new Vector2(Em * 2, 40));
        var both = new TextLayout("一二三四五六", Plain with { AutoSize = TextAutoSize.Both }, new Vector2(Em * 2, 40));
        // A box of 2.5 Em holds two characters a line, so six of them make three lines and the
        // height grows from 10 to that of the text.
        var height = new TextLayout("一二三四五六", Plain with { AutoSize = TextAutoSize.Height }, new Vector2(Em * 2.5f, 10));

        Assert.Equal(1, single.LineCount);
        Assert.Equal(new Vector2(Em * 2, 40), single.BoxSize);
        Assert.Equal(both.Size, both.BoxSize);
        Assert.Equal(Em * 6, both.Size.X, 0.5);
        Assert.Equal(3, height.LineCount);
        Assert.Equal(new Vector2(Em * 2.5f, height.Size.Y), height.BoxSize);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shrink_to_fit_scales_a_text_too_large_for_its_box_until_it_fits(bool singleLine)
    {
        var box = new Vector2(200, 50);
        var style = Plain with { Size = 30, AutoSize = TextAutoSize.Shrink, SingleLine = singleLine };
        var large = new TextLayout("这是一段很长的文字，放不下时会缩小，直到整段都在框里为止。", style, box);
        var small = new TextLayout("短", style, box);

        // An upper bound below 1 proves that the long text was really scaled.
        Assert.InRange(large.Scale, 0.1f, 0.99f);
        Assert.True(large.Size.X <= box.X + 0.01f && large.Size.Y <= box.Y + 0.01f, $"{large.Size} outside {box}");
        // Guards against passing by shrinking too far. One direction is enough, since a single
        // line is limited by the width while wrapped text may be limited by the height.
        Assert.True(large.Size.Y > box.Y * 0.8f || large.Size.X > box.X * 0.8f, "shrunk further than needed");
        Assert.Equal(box, large.BoxSize);
        Assert.Equal(1, small.Scale);
    }

    /// <summary>
    /// The fractions across and down say how much of the free space lies before the text: a text 40
    /// wide, centred in the box of 300, starts at (300 - 40) * 0.5 = 130.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, TextVerticalAlign.Top, 0, 0)]
    [InlineData(TextAlign.Center, TextVerticalAlign.Middle, 0.5f, 0.5f)]
    [InlineData(TextAlign.Right, TextVerticalAlign.Bottom, 1, 1)]
    public void Alignment_places_the_text_inside_its_box(TextAlign align, TextVerticalAlign vertical, float across, float down)
    {
        var box = new Vector2(300, 120);
        var layout = new TextLayout("一二", Plain with { Align = align, VerticalAlign = vertical }, box);
        var caret = layout.CaretRect(0);

        Assert.Equal((box.X - layout.Size.X) * across, caret.X, 0.5);
        Assert.Equal((box.Y - layout.Size.Y) * down, caret.Y, 0.5);
    }

    [Fact]
    public void The_caret_goes_to_the_nearest_gap_and_a_selection_covers_each_of_its_lines()
    {
        var layout = InColumns("一二三四五六七", 4);

        for (var index = 0; index <= 7; index++)
        {
            var caret = layout.CaretRect(index);
            // The point lies 0.3 Em past the gap and 0.7 Em before the next one, so the nearest
            // gap is still the one at index.
            Assert.Equal(index, layout.CaretAt(new Vector2(caret.X + Em * 0.3f, caret.Y + caret.Height / 2)));
        }

        // Index 4 is both the end of the first line and the start of the second; the caret takes
        // the start of the second.
        Assert.Equal(0, layout.CaretRect(4).X, 0.01);
        Assert.True(layout.CaretRect(4).Y > layout.CaretRect(3).Y);
        Assert.Equal(7, layout.CaretAt(new Vector2(1000, 1000)));
        Assert.Equal(0, layout.CaretAt(new Vector2(-50, -50)));
        // The selection from 2 to 6 covers 三四 on the first line and 五六 on the second, two
        // characters each.
        var rects = layout.SelectionRects(2, 6);
        Assert.Equal(2, rects.Count);
        Assert.Equal(Em * 2, rects[0].Width, 0.5);
        Assert.Equal(Em * 2, rects[1].Width, 0.5);
    }

    [Fact]
    public void The_default_font_is_a_Chinese_face_that_draws_the_game_s_symbols()
    {
        var face = Fonts.Face(Fonts.DefaultFamily);

        Assert.NotEqual(0, Fonts.GlyphOf(face, '中'));
        Assert.Same(face, Fonts.Face("No Such Family"));
        Assert.True(Fonts.HasGlyphs("击败敌人，获得金币！ ● ▲ ■ ◆ 1.2K\r\n"));
        // A missing character is reported once, however often it occurs, and the line breaks in
        // the text above do not count as missing.
        Assert.Equal("\u0378", Fonts.MissingGlyphs("中\u0378文\u0378"));
        Assert.Equal("\u0378", new TextLayout("中\u0378", Plain, Vector2.Zero).MissingGlyphs);
    }

    [Fact]
    public void A_character_the_face_lacks_is_drawn_in_a_system_face_that_has_it()
    {
        var face = Fonts.Face(Fonts.DefaultFamily);
        // The test rests on the default face lacking this character; with a face that has it, no
        // fallback would be needed.
        Assert.Equal(0, Fonts.GlyphOf(face, 'ɐ'));

        var fallback = Fonts.FaceFor(face, 'ɐ');
        var layout = new TextLayout("中ɐ", Plain with { AutoSize = TextAutoSize.Both }, Vector2.Zero);

        Assert.NotNull(fallback);
        Assert.NotEqual(0, Fonts.GlyphOf(fallback, 'ɐ'));
        Assert.Equal("", layout.MissingGlyphs);
        // 中 alone is 1 Em wide, so a greater width shows that the fallback glyph takes up room of
        // its own.
        Assert.True(layout.Size.X > Em * 1.2f);
    }

    [Fact]
    public void Layouts_of_the_same_text_style_and_box_are_shared()
    {
        var box = new Vector2(100, 30);

        // The empty with makes an equal copy of the style, so sharing has to go by the style's
        // values.
        Assert.Same(TextLayout.Get("-125", Plain, box), TextLayout.Get("-125", Plain with { }, box));
        Assert.NotSame(TextLayout.Get("-125", Plain, box), TextLayout.Get("-125", Plain with { Bold = true }, box));
    }
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.3f)]
    [InlineData(0.45f, 0.8f)]
    public void A_fading_outlined_text_looks_as_if_it_faded_through_a_layer_at_any_scale(float scale, float alpha)
    {
        // Fill, outline and shadow overlap, so fading each on its own would let the lower ones
        // show through the upper.
        var style = Plain with { Size = 40, Color = new Color(1, 0.8f, 0.1f), OutlineWidth = 3, ShadowOffset = new Vector2(2, 3) };
        var layout = new TextLayout("暴1234", style, Vector2.Zero);

        // Placed on whole device pixels at each scale, so that the comparison is not of a rounding.
        using var faded = Drawn(canvas =>
        {
            layout.Draw(canvas, new Vector2(20, 20), alpha);
            // What is drawn after it is placed as before.
            Assert.Equal(SKMatrix.CreateScale(scale, scale), canvas.TotalMatrix);
        }, scale);
        // The reference draws the text opaque into a layer and fades the layer as a whole. Its
        // alpha is rounded to the nearest byte: 0.5 gives 127.5 + 0.5 = 128.
        using var layered = Drawn(canvas =>
        {
            using var layer = new SKPaint { Color = new SKColor(0, 0, 0, (byte)(alpha * 255 + 0.5f)) };
            canvas.SaveLayer(layer);
            layout.Draw(canvas, new Vector2(20, 20));
            canvas.Restore();
        }, scale);

        Assert.True(MostApart(faded, layered) <= 2, $"differs by {MostApart(faded, layered)}");
        // A canvas with only the background shows that the small difference above does not come
        // from two empty pictures.
        using var bare = Drawn(_ => { }, scale);
        Assert.True(MostApart(faded, bare) > 40, "nothing was drawn");
    }

    /// <summary>
    /// The scale is set before the callback runs, so callbacks place things in unscaled units. The
    /// caller owns the bitmap and has to dispose of it.
    /// </summary>
    private static SKBitmap Drawn(Action<SKCanvas> draw, float scale)
    {
        var bitmap = new SKBitmap(new SKImageInfo(200, 80, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(40, 90, 160));
        canvas.Scale(scale);
        draw(canvas);
        return bitmap;
    }

    /// <summary>
    /// Finds the largest difference in a single channel of any pixel, so one wrong pixel is not
    /// averaged away: (10, 20, 30) against (12, 20, 25) gives 5. Both bitmaps must have the same
    /// size, as only the first one's bounds are used.
    /// </summary>
    private static int MostApart(SKBitmap a, SKBitmap b)
    {
        var most = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                most = Math.Max(most, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
            }
        }
        return most;
    }
}

using System.Text;
using SkiaSharp;

namespace Talvoran.Platform.Text;

/// <summary>
/// A text broken into lines, measured and placed in its box, ready to draw many times. Build one when the text, the style
/// or the box changes, never per frame; <see cref="Get"/> shares layouts of the same text, style and box.
/// Caret indexes count the characters of <see cref="Shown"/>, the text without its tags.
/// </summary>
public sealed partial class TextLayout
{
    private const float SmallestScale = 0.05f;

    private readonly TextSpan[] spanOf;
    private readonly Glyph[] glyphs;
    private readonly List<TextLine> lines;
    private readonly float spacing;

    public TextLayout(string text, TextStyle style, Vector2 box, bool rich = false)
    {
        Text = text;
        Style = style;
        Box = box;
        Rich = rich;
        List<TextSpan> spans;
        (Shown, spans) = rich ? RichText.Parse(text) : (text, [new TextSpan(0, text.Length, null, null, false)]);
        spanOf = new TextSpan[Shown.Length];
        foreach (var span in spans) Array.Fill(spanOf, span, span.Start, span.End - span.Start);
        glyphs = Measure(out var missing);
        MissingGlyphs = missing;

        var wrap = style.SingleLine || style.AutoSize == TextAutoSize.Both || box.X <= 0 ? float.PositiveInfinity : box.X;
        lines = Flow(1, wrap);
        if (style.AutoSize == TextAutoSize.Shrink && box.X > 0 && box.Y > 0 && !Fits(lines, 1, box))
        {
            var (low, high) = (SmallestScale, 1f);
            for (var step = 0; step < 14; step++)
            {
                var middle = (low + high) / 2;
                if (Fits(Flow(middle, wrap), middle, box)) low = middle;
                else high = middle;
            }

            Scale = low;
            lines = Flow(low, wrap);
        }

        spacing = style.LineSpacing * Scale;
        Size = Measured(lines, spacing);
        BoxSize = style.AutoSize switch
        {
            TextAutoSize.Both => Size,
            TextAutoSize.Height => new Vector2(box.X, Size.Y),
            _ => box,
        };
        Place();
        blobs = BuildBlobs();
    }

    public string Text { get; }
    public TextStyle Style { get; }

    /// <summary>The box asked for; <see cref="BoxSize"/> is the box after auto sizing.</summary>
    public Vector2 Box { get; }

    public bool Rich { get; }

    /// <summary>The text as drawn, without its tags.</summary>
    public string Shown { get; }

    /// <summary>The size the text itself takes, after shrinking.</summary>
    public Vector2 Size { get; }

    /// <summary>The size the owner's box should take: the text's for <see cref="TextAutoSize.Both"/>, its height for <see cref="TextAutoSize.Height"/>.</summary>
    public Vector2 BoxSize { get; }

    /// <summary>The factor by which shrinking to fit scaled the text; 1 when it did not.</summary>
    public float Scale { get; } = 1;

    public int LineCount => lines.Count;

    /// <summary>The characters that no face of the system could draw; empty when every glyph was found.</summary>
    public string MissingGlyphs { get; }

    /// <summary>A character's face, glyph and unscaled metrics; <see cref="Face"/> is null for one that is not drawn.</summary>
    private readonly record struct Glyph(SKTypeface? Face, ushort Id, bool Embolden, float Size, float Advance, float Ascent, float Descent);

    private Glyph[] Measure(out string missing)
    {
        var result = new Glyph[Shown.Length];
        var fonts = new Dictionary<(SKTypeface, float, bool), SKFont>();
        var lacking = new List<Rune>();
        try
        {
            for (var i = 0; i < Shown.Length; i++)
            {
                var span = spanOf[i];
                var bold = Style.Bold || span.Bold;
                var primary = Fonts.Face(Style.Font, bold);
                var rune = Rune.TryGetRuneAt(Shown, i, out var valid) ? valid : Rune.ReplacementChar;
                var drawn = Fonts.NeedsGlyph(rune);
                var face = drawn ? Fonts.FaceFor(primary, rune.Value) : null;
                if (drawn && face is null && !lacking.Contains(rune)) lacking.Add(rune);

                // A character no face has is drawn as the primary face's missing-glyph box, so that it shows.
                var used = face ?? primary;
                var embolden = bold && !used.IsBold;
                var size = span.Size ?? Style.Size;
                var font = FontFor(fonts, used, size, embolden);
                var id = face is null ? (ushort)0 : Fonts.GlyphOf(face, rune.Value);
                var advance = drawn ? font.GetGlyphWidths([id], out _)[0] : 0;
                result[i] = new Glyph(drawn ? used : null, id, embolden, size, advance, -font.Metrics.Ascent, font.Metrics.Descent);

                // The second half of a pair of surrogates keeps the metrics of the first and draws nothing.
                if (rune.Utf16SequenceLength == 2 && i + 1 < Shown.Length)
                {
                    result[i + 1] = result[i] with { Face = null, Advance = 0 };
                    i++;
                }
            }
        }
        finally
        {
            foreach (var font in fonts.Values) font.Dispose();
        }

        missing = string.Concat(lacking);
        return result;
    }

    private static SKFont FontFor(Dictionary<(SKTypeface, float, bool), SKFont> fonts, SKTypeface face, float size, bool embolden)
    {
        if (fonts.TryGetValue((face, size, embolden), out var font)) return font;
        font = new SKFont(face, size) { Embolden = embolden, LinearMetrics = true, Subpixel = true, Edging = SKFontEdging.Antialias };
        fonts[(face, size, embolden)] = font;
        return font;
    }

    /// <summary>Breaks the text into lines no wider than <paramref name="wrap"/> at the given scale.</summary>
    private List<TextLine> Flow(float scale, float wrap)
    {
        var result = new List<TextLine>();
        var letter = Style.LetterSpacing * scale;
        var start = 0;
        while (true)
        {
            int end = -1, next = -1, lastBreak = -1;
            var x = 0f;
            for (var i = start; i < Shown.Length; i++)
            {
                var c = Shown[i];
                if (LineBreaking.IsHardBreak(c))
                {
                    end = i;
                    next = c == '\r' && i + 1 < Shown.Length && Shown[i + 1] == '\n' ? i + 2 : i + 1;
                    break;
                }

                if (i > start && LineBreaking.CanBreakBefore(Shown, i)) lastBreak = i;
                var advance = glyphs[i].Advance * scale;
                if (advance > 0 && x + advance > wrap + 0.01f && i > start && !LineBreaking.IsSpace(c))
                {
                    end = next = lastBreak > start ? lastBreak : ForcedBreak(start, i);
                    break;
                }

                if (advance > 0) x += advance + letter;
            }

            if (end < 0) end = Shown.Length;
            result.Add(Line(start, end, scale, letter));
            if (next < 0) return result;
            start = next;
        }
    }

    /// <summary>A word wider than the line is cut; a closing mark that would begin the next line takes the character before it along.</summary>
    private int ForcedBreak(int start, int at)
    {
        if (!LineBreaking.IsClosing(Shown[at])) return at;
        var before = char.IsLowSurrogate(Shown[at - 1]) ? at - 2 : at - 1;
        return before > start ? before : at;
    }

    private TextLine Line(int start, int end, float scale, float letter)
    {
        var stops = new float[end - start + 1];
        float x = 0, width = 0, ascent = 0, descent = 0;
        for (var i = start; i < end; i++)
        {
            stops[i - start] = x;
            var glyph = glyphs[i];
            ascent = Math.Max(ascent, glyph.Ascent);
            descent = Math.Max(descent, glyph.Descent);
            if (glyph.Advance <= 0) continue;
            x += glyph.Advance * scale;
            if (!LineBreaking.IsSpace(Shown[i])) width = x;
            x += letter;
        }

        // The spacing after the last character is no part of the line.
        stops[^1] = x > 0 ? x - letter : 0;
        if (end == start) (ascent, descent) = EmptyLineMetrics(start);
        return new TextLine(start, end, width, ascent * scale, (ascent + descent) * scale, stops);
    }

    private (float Ascent, float Descent) EmptyLineMetrics(int at)
    {
        if (Shown.Length > 0)
        {
            var near = Math.Clamp(at, 0, Shown.Length - 1);
            return (glyphs[near].Ascent, glyphs[near].Descent);
        }
        using var font = new SKFont(Fonts.Face(Style.Font, Style.Bold), Style.Size) { LinearMetrics = true };
        return (-font.Metrics.Ascent, font.Metrics.Descent);
    }

    private bool Fits(List<TextLine> flowed, float scale, Vector2 box)
    {
        var size = Measured(flowed, Style.LineSpacing * scale);
        return size.X <= box.X + 0.01f && size.Y <= box.Y + 0.01f;
    }

    private static Vector2 Measured(List<TextLine> flowed, float spacing)
    {
        float width = 0, height = 0;
        foreach (var line in flowed)
        {
            width = Math.Max(width, line.Width);
            height += line.Height;
        }

        return new Vector2(width, height + spacing * (flowed.Count - 1));
    }

    /// <summary>Sets each line's place in the box by the alignments.</summary>
    private void Place()
    {
        var top = Style.VerticalAlign switch
        {
            TextVerticalAlign.Middle => (BoxSize.Y - Size.Y) / 2,
            TextVerticalAlign.Bottom => BoxSize.Y - Size.Y,
            _ => 0,
        };
        foreach (var line in lines)
        {
            line.X = Style.Align switch
            {
                TextAlign.Center => (BoxSize.X - line.Width) / 2,
                TextAlign.Right => BoxSize.X - line.Width,
                _ => 0,
            };
            line.Top = top;
            top += line.Height + spacing;
        }
    }
}

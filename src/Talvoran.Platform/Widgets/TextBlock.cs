using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// A text in a box: wrapping also between Chinese characters, aligned, outlined, with colour and size tags and
/// {template} variables. It is laid out again only when something about it changes.
/// </summary>
public class TextBlock : Widget
{
    private readonly Dictionary<string, string> vars = new(StringComparer.Ordinal);
    private readonly List<TextLine> lines = [];
    private string text = "";
    private float fontSize = 28;
    private Color color = Color.Parse("F2F5FA");
    private bool bold;
    private Align align;
    private VerticalAlign verticalAlign;
    private Color outlineColor = Color.Clear;
    private float outlineWidth;
    private float lineSpacing = 4;
    private TextFit fit;
    private bool singleLine;
    private bool templateVars;
    private bool laidOut;
    private bool sizing;
    private float shrink = 1;
    private Vector2 textSize;

    public TextBlock() => Opaque = false;

    /// <summary>The text as written, tags and variables included.</summary>
    public string Text
    {
        get => text;
        set
        {
            value = (value ?? "").Replace("\r\n", "\n").Replace('\r', '\n');
            if (text == value) return;
            text = value;
            Relayout();
        }
    }

    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public Color Color { get => color; set => Set(ref color, value); }
    public bool Bold { get => bold; set => Set(ref bold, value); }
    public Align Align { get => align; set => Set(ref align, value); }
    public VerticalAlign VerticalAlign { get => verticalAlign; set => Set(ref verticalAlign, value); }
    public Color OutlineColor { get => outlineColor; set => Set(ref outlineColor, value); }
    public float OutlineWidth { get => outlineWidth; set => Set(ref outlineWidth, value); }
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }
    public TextFit Fit { get => fit; set => Set(ref fit, value); }
    public bool SingleLine { get => singleLine; set => Set(ref singleLine, value); }

    /// <summary>Replaces {name} with the value set for name.</summary>
    public bool TemplateVars { get => templateVars; set => Set(ref templateVars, value); }

    /// <summary>The size the text takes, after any shrinking.</summary>
    public Vector2 TextSize
    {
        get
        {
            EnsureLayout();
            return textSize;
        }
    }

    /// <summary>The text as shown: variables filled, tags read.</summary>
    public string ShownText => string.Concat(Spans().Select(span => span.Text));

    public TextBlock SetVar(string name, string value)
    {
        vars[name] = value;
        if (templateVars) Relayout();
        return this;
    }

    /// <summary>Applies the variables set so far; kept for callers that set several and then show them.</summary>
    public void FlushVars() => Relayout();

    /// <summary>Characters of the shown text that the font cannot draw.</summary>
    public IEnumerable<string> MissingGlyphs()
    {
        var shown = ShownText;
        for (var i = 0; i < shown.Length; i += char.IsSurrogatePair(shown, i) ? 2 : 1)
        {
            var codepoint = char.ConvertToUtf32(shown, i);
            if (!Fonts.Has(codepoint)) yield return char.ConvertFromUtf32(codepoint);
        }
    }

    public override void SetSize(float width, float height)
    {
        var widthChanged = width != Width;
        base.SetSize(width, height);
        if (widthChanged && !sizing) Relayout();
    }

    protected override void DrawSelf(SKCanvas canvas, Look look)
    {
        EnsureLayout();
        var top = verticalAlign switch
        {
            VerticalAlign.Middle => (Height - textSize.Y) / 2,
            VerticalAlign.Bottom => Height - textSize.Y,
            _ => 0,
        };
        foreach (var line in lines)
        {
            var left = align switch { Align.Center => (Width - line.Width) / 2, Align.Right => Width - line.Width, _ => 0 };
            var baseline = top + line.Y + line.Ascent;
            foreach (var run in line.Runs)
            {
                var font = Fonts.At(run.Size, bold);
                if (outlineWidth > 0 && outlineColor.A > 0)
                {
                    var stroke = Painter.Stroke(outlineColor, outlineWidth * 2 * shrink, look);
                    stroke.StrokeJoin = SKStrokeJoin.Round;
                    canvas.DrawText(run.Text, left + run.X, baseline, SKTextAlign.Left, font, stroke);
                }
                canvas.DrawText(run.Text, left + run.X, baseline, SKTextAlign.Left, font, Painter.Fill(run.Color ?? color, look));
            }
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Relayout();
    }

    private void Relayout()
    {
        laidOut = false;
        Invalidate();
        if (fit is TextFit.Both or TextFit.Height) EnsureLayout();
    }

    private void EnsureLayout()
    {
        if (laidOut) return;
        laidOut = true;
        var wrap = fit is not TextFit.Both && !singleLine;
        shrink = 1;
        Arrange(wrap);
        if (fit == TextFit.Shrink)
            for (var tries = 0; tries < 4 && (textSize.X > Width + 0.5f || textSize.Y > Height + 0.5f) && textSize.X > 0; tries++)
            {
                shrink *= Math.Min(Width / textSize.X, Height / textSize.Y) is var ratio && ratio < 1 ? ratio * 0.98f : 0.9f;
                Arrange(wrap);
            }

        sizing = true;
        if (fit == TextFit.Both) SetSize(MathF.Ceiling(textSize.X), MathF.Ceiling(textSize.Y));
        else if (fit == TextFit.Height) SetSize(Width, MathF.Ceiling(textSize.Y));
        sizing = false;
    }

    private List<RichText.Span> Spans()
    {
        var shown = text;
        if (templateVars && vars.Count > 0)
            foreach (var (name, value) in vars) shown = shown.Replace("{" + name + "}", value, StringComparison.Ordinal);
        return RichText.Parse(shown, name => Theme.Current.FindColor(name));
    }

    private void Arrange(bool wrap)
    {
        lines.Clear();
        var limit = wrap && Width > 0 ? Width : float.MaxValue;
        var line = new TextLine();
        var run = new StringBuilder();
        var runX = 0f;
        var x = 0f;
        (Color? Color, float Size) style = (null, fontSize);

        foreach (var span in Spans())
        {
            var spanStyle = (span.Color, (span.Size ?? fontSize) * shrink);
            if (spanStyle != style) EndRun();
            style = spanStyle;
            var font = Fonts.At(style.Size, bold);
            foreach (var piece in Pieces(span.Text))
            {
                if (piece == "\n")
                {
                    EndLine(font);
                    continue;
                }
                var width = font.MeasureText(piece);
                if (x + width > limit && x > 0 && !IsClosing(piece) && piece != " ")
                {
                    EndLine(font);
                }
                if (x == 0 && piece == " " && lines.Count > 0 && line.Runs.Count == 0 && run.Length == 0) continue;
                run.Append(piece);
                x += width;
                Grow(font);
            }
        }
        EndRun();
        if (line.Runs.Count > 0 || lines.Count == 0 || text.EndsWith('\n')) Finish(line, Fonts.At(fontSize * shrink, bold));

        var height = lines.Count == 0 ? 0 : lines[^1].Y + lines[^1].Height;
        textSize = new Vector2(lines.Count == 0 ? 0 : lines.Max(l => l.Width), text.Length == 0 ? 0 : height);

        void EndRun()
        {
            if (run.Length > 0) line.Runs.Add(new TextRun(run.ToString(), runX, x - runX, style.Color, style.Size));
            run.Clear();
            runX = x;
        }

        void EndLine(SKFont font)
        {
            EndRun();
            Grow(font);
            Finish(line, font);
            line = new TextLine();
            x = runX = 0;
        }

        void Grow(SKFont font)
        {
            var metrics = font.Metrics;
            line.Ascent = Math.Max(line.Ascent, -metrics.Ascent);
            line.Height = Math.Max(line.Height, -metrics.Ascent + metrics.Descent);
        }
    }

    private void Finish(TextLine line, SKFont font)
    {
        if (line.Height == 0)
        {
            line.Ascent = -font.Metrics.Ascent;
            line.Height = -font.Metrics.Ascent + font.Metrics.Descent;
        }
        line.Width = line.Runs.Count == 0 ? 0 : line.Runs[^1].X + line.Runs[^1].Width;
        line.Y = lines.Count == 0 ? 0 : lines[^1].Y + lines[^1].Height + lineSpacing * shrink;
        lines.Add(line);
    }

    // Words of Latin letters and digits hold together; every other character may stand at a line's end.
    private static IEnumerable<string> Pieces(string text)
    {
        var word = new StringBuilder();
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var element = (string)elements.Current;
            if (element.Length == 1 && char.IsAsciiLetterOrDigit(element[0]) || element is "." or "," && word.Length > 0)
            {
                word.Append(element);
                continue;
            }
            if (word.Length > 0) yield return word.ToString();
            word.Clear();
            yield return element;
        }
        if (word.Length > 0) yield return word.ToString();
    }

    private static bool IsClosing(string piece) => piece.Length == 1 && "，。！？、；：）》」』】”’,.!?;:)%".Contains(piece[0]);
}

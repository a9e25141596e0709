using SkiaSharp;
using Talvoran.Platform.Text;

namespace Talvoran.Platform.Widgets;

/// <summary>
/// A text in a box: wrapping also between Chinese characters, aligned, outlined, with colour and size tags and
/// {template} variables. It is laid out again only when its text, look or width changes.
/// </summary>
public class TextBlock : Widget
{
    private static readonly SKPaint GrayLayer = new()
    {
        ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            0.30f, 0.59f, 0.11f, 0, 0,
            0.30f, 0.59f, 0.11f, 0, 0,
            0.30f, 0.59f, 0.11f, 0, 0,
            0, 0, 0, 1, 0,
        ]),
    };

    private readonly Dictionary<string, string> vars = new(StringComparer.Ordinal);
    private TextStyle style = TextStyle.Default with { Size = 28, Color = Color.Parse("F2F5FA") };
    private string text = "";
    private bool rich = true;
    private bool templateVars;
    private TextLayout? layout;
    private bool sizing;

    public TextBlock() => Opaque = false;

    /// <summary>The text as written, tags and variables included; CR LF and CR become line breaks.</summary>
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

    /// <summary>The whole look at once; the properties below change one part of it.</summary>
    public TextStyle Style
    {
        get => style;
        set
        {
            if (style == value) return;
            style = value;
            Relayout();
        }
    }

    public float FontSize { get => style.Size; set => Style = style with { Size = value }; }
    public Color Color { get => style.Color; set => Style = style with { Color = value }; }
    public bool Bold { get => style.Bold; set => Style = style with { Bold = value }; }
    public Color OutlineColor { get => style.OutlineColor; set => Style = style with { OutlineColor = value }; }
    public float OutlineWidth { get => style.OutlineWidth; set => Style = style with { OutlineWidth = value }; }
    public float LineSpacing { get => style.LineSpacing; set => Style = style with { LineSpacing = value }; }
    public float LetterSpacing { get => style.LetterSpacing; set => Style = style with { LetterSpacing = value }; }
    public bool SingleLine { get => style.SingleLine; set => Style = style with { SingleLine = value }; }
    public TextAutoSize AutoSize { get => style.AutoSize; set => Style = style with { AutoSize = value }; }
    public string Font { get => style.Font; set => Style = style with { Font = value }; }

    public Align Align
    {
        get => (Align)style.Align;
        set => Style = style with { Align = (TextAlign)value };
    }

    public VerticalAlign VerticalAlign
    {
        get => (VerticalAlign)style.VerticalAlign;
        set => Style = style with { VerticalAlign = (TextVerticalAlign)value };
    }

    /// <summary>Reads colour, size and bold tags; off for text the player typed.</summary>
    public bool Rich
    {
        get => rich;
        set
        {
            if (rich == value) return;
            rich = value;
            Relayout();
        }
    }

    /// <summary>Replaces {name} with the value set for name.</summary>
    public bool TemplateVars
    {
        get => templateVars;
        set
        {
            if (templateVars == value) return;
            templateVars = value;
            Relayout();
        }
    }

    /// <summary>The size the text takes, after any shrinking.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>The factor by which shrinking to fit scaled the text; 1 when it did not.</summary>
    public float FitScale => Layout.Scale;

    /// <summary>The text as shown: variables filled, tags read.</summary>
    public string ShownText => Layout.Shown;

    internal TextLayout Layout => layout ??= MakeLayout();

    public TextBlock SetVar(string name, string value)
    {
        vars[name] = value;
        if (templateVars) Relayout();
        return this;
    }

    /// <summary>Shows the variables set so far; kept for callers that set several and then show them.</summary>
    public void FlushVars() => Relayout();

    /// <summary>Characters of the shown text that no face of the system can draw.</summary>
    public IEnumerable<string> MissingGlyphs() => Layout.MissingGlyphs.EnumerateRunes().Select(rune => rune.ToString());

    public override void SetSize(float width, float height)
    {
        var changed = width != Width || height != Height;
        base.SetSize(width, height);
        if (changed && !sizing) Relayout();
    }

    protected override void DrawSelf(SKCanvas canvas, Look look)
    {
        var shown = Layout;
        if (look.Gray)
        {
            canvas.SaveLayer(GrayLayer);
            shown.Draw(canvas, Vector2.Zero, look.Alpha);
            canvas.Restore();
            return;
        }
        shown.Draw(canvas, Vector2.Zero, look.Alpha);
    }

    // Outlines, shadows and text too long for its box reach past the box.
    private protected override SKRect InkBox => SKRect.Union(new SKRect(0, 0, Width, Height), Layout.InkBounds());

    private void Relayout()
    {
        layout = null;
        MarkChanged();
        if (style.AutoSize is TextAutoSize.Both or TextAutoSize.Height) _ = Layout;
    }

    private TextLayout MakeLayout()
    {
        var source = templateVars ? TextTemplate.Apply(text, vars) : text;
        var made = TextLayout.Get(source, style, Size, rich);
        if (style.AutoSize is TextAutoSize.Both or TextAutoSize.Height && made.BoxSize != Size)
        {
            sizing = true;
            SetSize(MathF.Ceiling(made.BoxSize.X), MathF.Ceiling(made.BoxSize.Y));
            sizing = false;
        }
        return made;
    }
}

namespace Talvoran.Platform.Text;

/// <summary>How a text looks and sits in its box. A record, so that a layout is rebuilt only when something really changed.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    /// <summary>A family name; the game's default name stands for the first Chinese face of the system.</summary>
    public string Font { get; init; } = Fonts.DefaultFamily;

    /// <summary>Font size in root units.</summary>
    public float Size { get; init; } = 24;

    public Color Color { get; init; } = Color.White;
    public bool Bold { get; init; }

    /// <summary>Thickness of the outline outside each glyph; 0 draws none.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>Offset of the drop shadow; zero draws none.</summary>
    public Vector2 ShadowOffset { get; init; }

    public Color ShadowColor { get; init; } = new(0, 0, 0, 0.6f);

    public TextAlign Align { get; init; }
    public TextVerticalAlign VerticalAlign { get; init; }

    /// <summary>Extra space between two lines.</summary>
    public float LineSpacing { get; init; } = 3;

    /// <summary>Extra space after each character.</summary>
    public float LetterSpacing { get; init; }

    public bool SingleLine { get; init; }
    public TextAutoSize AutoSize { get; init; }
}

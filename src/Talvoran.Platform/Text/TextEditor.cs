namespace Talvoran.Platform.Text;

/// <summary>
/// What a one-line text input holds and how keys, typed text and an input method change it: caret, selection,
/// clipboard, length limit, masking and the composition an input method shows until it commits.
/// </summary>
public sealed partial class TextEditor
{
    public const char MaskCharacter = '●';

    private string text = "";
    private int maxLength;

    /// <summary>Raised when the player changed the text; setting <see cref="Text"/> does not raise it.</summary>
    public event Action? TextChanged;

    /// <summary>Raised on Enter.</summary>
    public event Action? Submitted;

    /// <summary>Raised on Tab, to move to the next field; the argument is true with Shift, for the previous one.</summary>
    public event Action<bool>? NextField;

    /// <summary>The text; setting it cuts it to <see cref="MaxLength"/>, drops line breaks, ends any composition and puts the caret at its end.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = MaxLength > 0 ? Cut(Clean(value), MaxLength) : Clean(value);
            Caret = Anchor = text.Length;
            Composition = "";
            CompositionCaret = 0;
            Version++;
        }
    }

    /// <summary>The most characters the text may hold; 0 for no limit. Lowering it cuts the text.</summary>
    public int MaxLength
    {
        get => maxLength;
        set
        {
            maxLength = Math.Max(0, value);
            if (maxLength > 0 && text.Length > maxLength) Text = text;
        }
    }

    /// <summary>Shows every character as <see cref="MaskCharacter"/> and keeps the text off the clipboard.</summary>
    public bool Masked
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    }

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put while the caret moves with Shift held.</summary>
    public int Anchor { get; private set; }

    public bool HasSelection => Caret != Anchor;
    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public string SelectedText => text[SelectionStart..SelectionEnd];

    /// <summary>Text an input method is composing, shown at the caret but not yet part of the text.</summary>
    public string Composition { get; private set; } = "";

    /// <summary>Where the input method's own cursor stands inside the composition.</summary>
    public int CompositionCaret { get; private set; }

    public bool IsComposing => Composition.Length > 0;

    /// <summary>Counts every change of what is shown, so that a widget lays its text out again only when it moved.</summary>
    public int Version { get; private set; }

    /// <summary>The text as the input shows it: masked when asked, with the composition at the caret.</summary>
    public string Shown
    {
        get
        {
            var shown = Masked ? new string(MaskCharacter, text.Length) : text;
            var composing = Masked ? new string(MaskCharacter, Composition.Length) : Composition;
            return IsComposing ? shown.Insert(Caret, composing) : shown;
        }
    }

    /// <summary>The caret's index in <see cref="Shown"/>: inside the composition while there is one.</summary>
    public int ShownCaret => Caret + (IsComposing ? CompositionCaret : 0);

    /// <summary>The selection in <see cref="Shown"/>; empty while composing.</summary>
    public (int Start, int End) ShownSelection => IsComposing ? (ShownCaret, ShownCaret) : (SelectionStart, SelectionEnd);

    /// <summary>The composition's place in <see cref="Shown"/>, to be underlined; empty when there is none.</summary>
    public (int Start, int End) ShownComposition => (Caret, Caret + Composition.Length);

    /// <summary>Handles a key, typed text or composition meant for this field; false for what it leaves to others.</summary>
    public bool Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Text:
                Composition = "";
                CompositionCaret = 0;
                Insert(input.Text);
                return true;
            case InputKind.Composition:
                Compose(input.Text, input.Caret);
                return true;
            case InputKind.KeyDown when !IsComposing:
                return Press(input.Key, input.Modifiers);
            default:
                return false;
        }
    }

    private bool Press(Key key, KeyModifiers modifiers)
    {
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        var control = modifiers.HasFlag(KeyModifiers.Control);
        switch (key)
        {
            case Key.Enter: Submitted?.Invoke(); break;
            case Key.Tab: NextField?.Invoke(shift); break;
            case Key.Backspace: Backspace(); break;
            case Key.Delete: Delete(); break;
            case Key.Left: MoveLeft(shift); break;
            case Key.Right: MoveRight(shift); break;
            case Key.Home or Key.Up: MoveTo(0, shift); break;
            case Key.End or Key.Down: MoveTo(text.Length, shift); break;
            case Key.A when control: SelectAll(); break;
            case Key.C when control: Copy(); break;
            case Key.X when control: CutSelection(); break;
            case Key.V when control: Paste(); break;
            default: return false;
        }

        return true;
    }
}

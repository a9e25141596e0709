using System.Text;

namespace Talvoran.Platform.Text;

public sealed partial class TextEditor
{
    /// <summary>Puts text in place of the selection, as much as the length limit leaves room for.</summary>
    public void Insert(string typed)
    {
        typed = Clean(typed);
        if (typed.Length == 0 && !HasSelection) return;
        var kept = text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        if (MaxLength > 0) typed = Cut(typed, MaxLength - kept.Length);
        if (typed.Length == 0 && !HasSelection) return;
        text = kept.Insert(SelectionStart, typed);
        Caret = Anchor = SelectionStart + typed.Length;
        Edited();
    }

    public void Backspace()
    {
        if (!HasSelection && Caret > 0) Anchor = Before(Caret);
        DeleteSelection();
    }

    public void Delete()
    {
        if (!HasSelection && Caret < text.Length) Anchor = After(Caret);
        DeleteSelection();
    }

    /// <summary>One character left; without Shift a selection collapses to its left end.</summary>
    public void MoveLeft(bool select = false) =>
        MoveTo(HasSelection && !select ? SelectionStart : Before(Caret), select);

    public void MoveRight(bool select = false) =>
        MoveTo(HasSelection && !select ? SelectionEnd : After(Caret), select);

    /// <summary>Moves the caret, for keys and for a pointer; with <paramref name="select"/> the selection grows or shrinks to it.</summary>
    public void MoveTo(int index, bool select = false)
    {
        index = Math.Clamp(index, 0, text.Length);
        if (index < text.Length && index > 0 && char.IsLowSurrogate(text[index])) index--;
        Caret = index;
        if (!select) Anchor = index;
        Version++;
    }

    public void SelectAll()
    {
        Anchor = 0;
        Caret = text.Length;
        Version++;
    }

    /// <summary>Nothing leaves a masked field for the clipboard.</summary>
    public void Copy()
    {
        if (HasSelection && !Masked) Host.WriteClipboard(SelectedText);
    }

    public void CutSelection()
    {
        if (!HasSelection || Masked) return;
        Host.WriteClipboard(SelectedText);
        DeleteSelection();
    }

    public void Paste() => Insert(Host.ReadClipboard());

    private void Compose(string composing, int caret)
    {
        if (composing.Length > 0 && HasSelection) DeleteSelection();
        Composition = Clean(composing);
        CompositionCaret = Math.Clamp(caret, 0, Composition.Length);
        Version++;
    }

    private void DeleteSelection()
    {
        if (!HasSelection) return;
        text = text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        Caret = Anchor = SelectionStart;
        Edited();
    }

    private void Edited()
    {
        Version++;
        TextChanged?.Invoke();
    }

    private int Before(int index) => index >= 2 && char.IsSurrogatePair(text[index - 2], text[index - 1]) ? index - 2 : Math.Max(0, index - 1);

    private int After(int index) => index + 1 < text.Length && char.IsSurrogatePair(text[index], text[index + 1]) ? index + 2 : Math.Min(text.Length, index + 1);

    /// <summary>A field holds one line: line breaks, tabs and other controls are dropped.</summary>
    private static string Clean(string value)
    {
        if (!value.Any(char.IsControl)) return value;
        var clean = new StringBuilder(value.Length);
        foreach (var c in value)
            if (!char.IsControl(c)) clean.Append(c);
        return clean.ToString();
    }

    /// <summary>The first <paramref name="room"/> characters, never splitting a pair of surrogates.</summary>
    private static string Cut(string value, int room)
    {
        if (value.Length <= room) return value;
        if (room <= 0) return "";
        if (char.IsHighSurrogate(value[room - 1])) room--;
        return value[..room];
    }
}

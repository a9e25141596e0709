using System.Text;

namespace Talvoran.Platform.Text;

/// <summary>Where a line may end: between Chinese characters, after spaces, never inside a Latin word or number,
/// never before closing punctuation and never after opening punctuation.</summary>
internal static class LineBreaking
{
    private const string Closing = "，。！？、；：）》」』】〕〉〗〙〛｝］”’…～％．,.!?;:)]}%";
    private const string Opening = "（《「『【〔〈〖〘〚｛［“‘([{¥￥$";

    public static bool IsHardBreak(char c) => c is '\n' or '\r';

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    /// <summary>Whether a line may end just before the character at <paramref name="index"/>.</summary>
    public static bool CanBreakBefore(string text, int index)
    {
        if (index <= 0 || index >= text.Length || char.IsLowSurrogate(text[index])) return false;
        var before = text[index - 1];
        var current = text[index];
        if (IsSpace(current)) return false;
        if (IsSpace(before)) return true;
        if (Closing.Contains(current) || Opening.Contains(before)) return false;
        return IsIdeographic(RuneAt(text, index)) || IsIdeographic(RuneBefore(text, index));
    }

    /// <summary>Whether the character may not begin a line.</summary>
    public static bool IsClosing(char c) => Closing.Contains(c);

    private static int RuneAt(string text, int index) =>
        index + 1 < text.Length && char.IsSurrogatePair(text[index], text[index + 1]) ? char.ConvertToUtf32(text[index], text[index + 1]) : text[index];

    private static int RuneBefore(string text, int index) =>
        index >= 2 && char.IsSurrogatePair(text[index - 2], text[index - 1]) ? char.ConvertToUtf32(text[index - 2], text[index - 1]) : text[index - 1];

    /// <summary>Characters that stand alone on a line, each a possible break: Chinese, Japanese, Korean, full-width forms and symbols.</summary>
    private static bool IsIdeographic(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF or >= 0x2190 and <= 0x2BFF;
}

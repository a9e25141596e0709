/*
 * Chooses one typeface when first used and hands out fonts cached by size and weight. Callers
 * share these fonts, so they must not change or dispose them.
 */
using SkiaSharp;

namespace Talvoran.Platform.Widgets;

/// <summary>The one face every text is drawn in: the first installed face that has Chinese.</summary>
internal static class Fonts
{
    private static readonly string[] Families = ["WenQuanYi Micro Hei", "Microsoft YaHei", "PingFang SC", "Noto Sans CJK SC"];
    private static readonly Dictionary<(float, bool), SKFont> Sized = [];

    /// <summary>
    /// Must stay below Families: static initialisers run in the order written, and Find reads that
    /// array.
    /// </summary>
    public static SKTypeface Face { get; } = Find();

    public static SKFont At(float size, bool bold)
    {
        // Rounding to quarter steps bounds the cache: 14.1 shares the font of 14, while 14.2
        // becomes 14.25.
        var key = (MathF.Round(size * 4) / 4, bold);
        if (Sized.TryGetValue(key, out var font)) return font;
        return Sized[key] = new SKFont(Face, key.Item1) { Embolden = bold, Subpixel = true, Edging = SKFontEdging.Antialias };
    }

    public static bool Has(int codepoint) => codepoint < 32 || At(28, false).GetGlyph(codepoint) != 0;

    private static SKTypeface Find()
    {
        var manager = SKFontManager.Default;
        // The font manager may answer with a substitute, so the family name is compared too.
        foreach (var family in Families)
            if (manager.MatchFamily(family) is { } face && face.FamilyName == family) return face;
        return manager.MatchCharacter('中') ?? SKTypeface.Default;
    }
}

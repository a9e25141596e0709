using System.Text;
using SkiaSharp;

namespace Talvoran.Platform.Text;

/// <summary>Faces from the system's font manager, looked up once, with a fallback face for each character the chosen face lacks.</summary>
public static class Fonts
{
    /// <summary>The family name the game's texts ask for; no system has it, so it stands for the first Chinese face found.</summary>
    public const string DefaultFamily = "文道潮黑体";

    private static readonly string[] ChineseFamilies = ["WenQuanYi Micro Hei", "Microsoft YaHei", "PingFang SC", "Noto Sans CJK SC"];
    private static readonly Lock Gate = new();
    private static readonly Dictionary<(string Family, bool Bold), SKTypeface> Faces = [];
    private static readonly Dictionary<(SKTypeface Face, int Character), SKTypeface?> Fallbacks = [];
    private static readonly Dictionary<SKTypeface, SKFont> Probes = [];

    /// <summary>The face for a family name; an unknown name, like the default one, gives the first Chinese face.</summary>
    public static SKTypeface Face(string? family, bool bold = false)
    {
        family = string.IsNullOrEmpty(family) ? DefaultFamily : family;
        lock (Gate)
        {
            if (Faces.TryGetValue((family, bold), out var face)) return face;
            face = (family == DefaultFamily ? null : Match(family, bold)) ?? Chinese(bold);
            Faces[(family, bold)] = face;
            return face;
        }
    }

    /// <summary>The face that draws the character: the given one when it has the glyph, else a system face that has it, else null.</summary>
    public static SKTypeface? FaceFor(SKTypeface face, int character)
    {
        lock (Gate)
        {
            if (GlyphOf(face, character) != 0) return face;
            if (Fallbacks.TryGetValue((face, character), out var fallback)) return fallback;
            fallback = SKFontManager.Default.MatchCharacter(null, face.FontStyle, null, character);
            if (fallback is not null && GlyphOf(fallback, character) == 0) fallback = null;
            Fallbacks[(face, character)] = fallback;
            return fallback;
        }
    }

    /// <summary>The glyph of the character in the face; 0 when it has none.</summary>
    public static ushort GlyphOf(SKTypeface face, int character)
    {
        lock (Gate)
        {
            if (!Probes.TryGetValue(face, out var probe)) Probes[face] = probe = new SKFont(face);
            return probe.GetGlyph(character);
        }
    }

    /// <summary>Whether every visible character of the text can be drawn in the family or through fallback.</summary>
    public static bool HasGlyphs(string text, string? family = null) => MissingGlyphs(text, family).Length == 0;

    /// <summary>The characters of the text that no face of the system can draw, each once.</summary>
    public static string MissingGlyphs(string text, string? family = null)
    {
        var face = Face(family);
        var missing = new List<Rune>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (!NeedsGlyph(rune) || missing.Contains(rune) || FaceFor(face, rune.Value) is not null) continue;
            missing.Add(rune);
        }

        return string.Concat(missing);
    }

    /// <summary>Line breaks, tabs and other controls take no glyph.</summary>
    internal static bool NeedsGlyph(Rune rune) => !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) is not
        (System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator);

    private static SKTypeface Chinese(bool bold)
    {
        foreach (var name in ChineseFamilies)
            if (Match(name, bold) is { } face) return face;
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        return SKFontManager.Default.MatchCharacter(null, style, ["zh-CN"], '中') ?? SKTypeface.Default;
    }

    /// <summary>The font manager may hand back a stand-in for a missing family; only a face of that very family counts.</summary>
    private static SKTypeface? Match(string family, bool bold)
    {
        var face = SKFontManager.Default.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        if (face is null) return null;
        return string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase) ? face : null;
    }
}

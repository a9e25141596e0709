/*
 * Carries a colour as four floats and converts it from and to bytes, hex text and packed integers.
 * Channels are not clamped when a colour is made or combined, only when ToByte turns them into
 * bytes for ToHex and ToArgb.
 */
using System.Globalization;

namespace Talvoran.Platform.Drawing;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.StartsWith('#')) text = text[1..];
        if (text.Length is not (6 or 8)) return false;
        if (!uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)) return false;
        // Six digits are moved up to make room for an opaque alpha: FF8000 becomes FF8000FF, so
        // both lengths unpack alike.
        if (text.Length == 6) bits = bits << 8 | 0xFF;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>
    /// A t outside 0 to 1 is not clamped and carries on past either end.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>RRGGBB in capitals, without the alpha.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public uint ToArgb() => (uint)(ToByte(A) << 24 | ToByte(R) << 16 | ToByte(G) << 8 | ToByte(B));

    /// <summary>
    /// Adding a half before the cut rounds to the nearest byte: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static int ToByte(float channel) => (int)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}

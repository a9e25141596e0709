/*
 * Scales float channels by 255 to bytes and back; rounding to the nearest byte makes ToColor
 * followed by ToHex return the same eight digits.
 */
using System.Globalization;
using Color = Talvoran.Platform.Drawing.Color;

namespace Talvoran.Game.Framework.Text;

/// <summary>Colours as eight hex digits, alpha last, and back.</summary>
public static class ColorExtension
{
    public static string ToHex(this Color color) => string.Format(
        CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}{3:X2}", Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>RRGGBB or RRGGBBAA; without alpha the colour is opaque.</summary>
    public static Color ToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var r = Parse(hex, 0);
        var g = Parse(hex, 2);
        var b = Parse(hex, 4);
        // Seven digits also take the first branch and fail in Parse, which needs two characters.
        var a = hex.Length >= 7 ? Parse(hex, 6) : 255;
        return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    /// <summary>
    /// Half of 255 is 127.5 and rounds to 128, written 80. Channels belong in 0 to 1: 2 would give
    /// 510, three digits.
    /// </summary>
    private static int Byte(float channel) => (int)Math.Round(channel * 255, MidpointRounding.ToEven);

    private static byte Parse(string hex, int start) =>
        byte.Parse(hex.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}

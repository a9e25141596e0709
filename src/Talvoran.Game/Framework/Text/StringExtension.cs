/*
 * Wraps text in bracketed tags by plain concatenation, so a tagged result can be wrapped again.
 * The named colours pass through Named to Color, which builds the tag, and FormulaExtension uses
 * some of them to mark numbers.
 */
using System.Globalization;

namespace Talvoran.Game.Framework.Text;

/// <summary>Rich-text colour and size tags, with the game's named colours.</summary>
public static partial class StringExtension
{
    /// <summary>
    /// Expects the digits without a leading #, which is added here: "5" with FF0000 gives
    /// [color=#FF0000]5[/color]. A null or empty text or colour gives the text back untagged.
    /// </summary>
    public static string Color(string value, string hex) =>
        string.IsNullOrEmpty(value) || string.IsNullOrEmpty(hex) ? value : "[color=#" + hex + "]" + value + "[/color]";

    public static string Red(string value) => Named(value, "FF0000");
    public static string Green(string value) => Named(value, "00FF00");
    public static string Yellow(string value) => Named(value, "FFFF00");
    public static string Gold(string value) => Named(value, "FEFE00");
    public static string White(string value) => Named(value, "FFFFFF");
    public static string Black(string value) => Named(value, "000000");
    public static string Blue(string value) => Named(value, "0000FF");
    public static string BlueSea(string value) => Named(value, "00FFFF");
    public static string BlueDia(string value) => Named(value, "2C7AD6");
    public static string Gray(string value) => Named(value, "666666");
    public static string Title(string value) => Named(value, "D9C921");

    /// <summary>
    /// A size of 0 or less means no tag, so the text comes back as it was.
    /// </summary>
    public static string Size(string value, int size) =>
        size <= 0 || string.IsNullOrEmpty(value)
            ? value
            : string.Format(CultureInfo.InvariantCulture, "[size={0}]{1}[/size]", size, value);

    private static string Named(string value, string hex) => string.IsNullOrEmpty(value) ? value : Color(value, hex);
}

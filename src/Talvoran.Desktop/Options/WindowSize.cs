using System.Globalization;

namespace Talvoran.Desktop.Options;

/// <summary>A window's size in the desktop's own units, which a high-density display multiplies into more pixels.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    // Below this nothing of the interface can be read; above it no display exists.
    public const int Smallest = 100;
    public const int Largest = 16384;

    /// <summary>Reads "WIDTHxHEIGHT", such as 540x1080.</summary>
    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2 || !TryDimension(parts[0], out var width) || !TryDimension(parts[1], out var height)) return false;
        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";

    private static bool TryDimension(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value is >= Smallest and <= Largest;
}

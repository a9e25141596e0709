namespace Talvoran.Platform.Text;

/// <summary>One laid-out line: the characters from Start to End (line breaks left out), placed in the layout's box.</summary>
internal sealed class TextLine(int start, int end, float width, float ascent, float height, float[] stops)
{
    public int Start { get; } = start;
    public int End { get; } = end;
    public float Width { get; } = width;
    public float Ascent { get; } = ascent;
    public float Height { get; } = height;

    /// <summary>The caret's x before each character of the line and after the last, from the line's left edge.</summary>
    public float[] Stops { get; } = stops;

    public float X { get; set; }
    public float Top { get; set; }
    public float Baseline => Top + Ascent;
}

namespace Talvoran.Platform.Text;

public sealed partial class TextLayout
{
    /// <summary>The caret index nearest to a point given from the box's top-left corner.</summary>
    public int CaretAt(Vector2 point)
    {
        var line = lines[^1];
        foreach (var candidate in lines)
        {
            if (point.Y >= candidate.Top + candidate.Height + spacing / 2) continue;
            line = candidate;
            break;
        }

        var best = line.Start;
        var nearest = float.PositiveInfinity;
        for (var i = line.Start; i <= line.End; i++)
        {
            if (i < Shown.Length && char.IsLowSurrogate(Shown[i])) continue;
            var distance = Math.Abs(line.X + line.Stops[i - line.Start] - point.X);
            if (distance >= nearest) continue;
            (best, nearest) = (i, distance);
        }

        return best;
    }

    /// <summary>Where the caret stands before the character at <paramref name="index"/>: a rectangle of no width, as tall as its line.
    /// At a wrap the caret belongs to the start of the next line.</summary>
    public Rect CaretRect(int index)
    {
        index = Math.Clamp(index, 0, Shown.Length);
        var line = LineOf(index);
        var x = line.X + line.Stops[Math.Min(index, line.End) - line.Start];
        return new Rect(x, line.Top, 0, line.Height);
    }

    /// <summary>One rectangle for each line that the characters from <paramref name="start"/> to <paramref name="end"/> cover.</summary>
    public IReadOnlyList<Rect> SelectionRects(int start, int end)
    {
        if (start > end) (start, end) = (end, start);
        var result = new List<Rect>();
        foreach (var line in lines)
        {
            var from = Math.Max(start, line.Start);
            var to = Math.Min(end, line.End);
            if (from >= to) continue;
            var left = line.X + line.Stops[from - line.Start];
            result.Add(new Rect(left, line.Top, line.X + line.Stops[to - line.Start] - left, line.Height));
        }

        return result;
    }

    /// <summary>The characters of a line, from its first to just past its last, line break left out.</summary>
    public (int Start, int End) LineRange(int line) => (lines[line].Start, lines[line].End);

    private TextLine LineOf(int index)
    {
        for (var k = lines.Count - 1; k > 0; k--)
            if (index >= lines[k].Start) return lines[k];
        return lines[0];
    }
}

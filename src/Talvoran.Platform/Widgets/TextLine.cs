/*
 * Collects the runs of one text line beside its settable measures and position.
 */
namespace Talvoran.Platform.Widgets;

internal sealed class TextLine
{
    public List<TextRun> Runs { get; } = [];
    public float Width { get; set; }
    public float Height { get; set; }
    public float Ascent { get; set; }
    public float Y { get; set; }
}

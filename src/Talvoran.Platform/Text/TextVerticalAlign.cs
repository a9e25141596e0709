namespace Talvoran.Platform.Text;

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}

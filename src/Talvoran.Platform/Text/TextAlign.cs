namespace Talvoran.Platform.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

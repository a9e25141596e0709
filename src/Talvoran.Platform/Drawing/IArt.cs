using SkiaSharp;
using Talvoran.Platform.Widgets;

namespace Talvoran.Platform.Drawing;

/// <summary>Something that draws itself inside a widget's box, such as a particle effect hosted by a shape.</summary>
public interface IArt
{
    void Draw(SKCanvas canvas, Vector2 size, Look look);
}

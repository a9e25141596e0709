namespace Talvoran.Platform.Drawing;

/// <summary>The margins of a nine-slice picture: corners keep their size, edges and middle stretch.</summary>
public readonly record struct Slice(float Left, float Top, float Right, float Bottom);

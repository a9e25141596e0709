namespace Talvoran.Platform.Text;

/// <summary>A stretch of the shown text with the tags around it; null fields keep the style's own value.</summary>
internal readonly record struct TextSpan(int Start, int End, Color? Color, float? Size, bool Bold);

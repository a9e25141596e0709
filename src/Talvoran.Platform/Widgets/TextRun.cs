namespace Talvoran.Platform.Widgets;

/// <summary>A piece of a line in one colour and size.</summary>
internal readonly record struct TextRun(string Text, float X, float Width, Color? Color, float Size);

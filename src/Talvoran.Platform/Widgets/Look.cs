namespace Talvoran.Platform.Widgets;

/// <summary>What a widget inherits from its ancestors when it draws.</summary>
public readonly record struct Look(float Alpha, bool Gray);

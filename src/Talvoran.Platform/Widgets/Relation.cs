namespace Talvoran.Platform.Widgets;

/// <summary>How a child follows a change of its parent's size.</summary>
[Flags]
public enum Relation
{
    None = 0,

    /// <summary>Grows with the parent's width, keeping both side margins.</summary>
    Width = 1,
    Height = 2,

    /// <summary>Keeps its distance to the parent's right edge.</summary>
    Right = 4,
    Bottom = 8,

    /// <summary>Keeps its place relative to the parent's middle.</summary>
    CenterX = 16,
    CenterY = 32,
    Size = Width | Height,
}

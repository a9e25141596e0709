namespace Talvoran.Platform.Widgets;

/// <summary>How a list places its items.</summary>
public enum ListFlow
{
    /// <summary>One below the other.</summary>
    Column,

    /// <summary>One beside the other.</summary>
    Row,

    /// <summary>Left to right, wrapping into lines.</summary>
    FlowRow,

    /// <summary>Top to bottom, wrapping into columns.</summary>
    FlowColumn,
}

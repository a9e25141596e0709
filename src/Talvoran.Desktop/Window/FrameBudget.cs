namespace Talvoran.Desktop.Window;

/// <summary>How many logic frames to run now (drawing after the last only), or how long to wait when none is due.</summary>
internal readonly record struct FrameBudget(int Steps, TimeSpan Wait);

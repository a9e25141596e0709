namespace Talvoran.Desktop.Sdks;

/// <summary>Channel 2's launch activity: the desktop has none, so the SDK's exit ends nothing of its own.</summary>
internal sealed class LaunchClass : IHostClass;

namespace Talvoran.Platform.Scene;

/// <summary>A reason why the game cannot start, worded as one line for the person who started it.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);

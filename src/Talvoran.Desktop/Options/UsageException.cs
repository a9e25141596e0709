namespace Talvoran.Desktop.Options;

/// <summary>The command line asked for something that cannot be; the message says what, in one line.</summary>
internal sealed class UsageException(string message) : Exception(message);

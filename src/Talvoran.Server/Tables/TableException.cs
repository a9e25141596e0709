namespace Talvoran.Server.Tables;

/// <summary>A table the server cannot work with; the message names the file and what is wrong.</summary>
public sealed class TableException(string message, Exception? inner = null) : Exception(message, inner);

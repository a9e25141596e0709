namespace Talvoran.Desktop.Sdks;

/// <summary>An object of the SDK layer that the game holds and calls by method name.</summary>
internal interface IHostInstance
{
    object? Call(string methodName, object?[] args);
}

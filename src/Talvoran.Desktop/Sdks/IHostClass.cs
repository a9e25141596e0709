namespace Talvoran.Desktop.Sdks;

/// <summary>One class of the SDK layer as the desktop answers it: static fields, static methods and new objects.</summary>
internal interface IHostClass
{
    object? GetStatic(string fieldName) => null;

    object? CallStatic(string methodName, object?[] args) => null;

    object? New(object?[] args) => null;
}

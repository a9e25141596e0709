using Talvoran.Platform.Bridge;

namespace Talvoran.Desktop.Sdks;

/// <summary>The desktop in place of the phone's SDK layer: each class the game names is answered here, or missing.</summary>
internal sealed class DesktopBridge(IReadOnlyDictionary<string, IHostClass> classes) : IHostBridge
{
    public object? GetStatic(string className, string fieldName) => classes.GetValueOrDefault(className)?.GetStatic(fieldName);

    public object? CallStatic(string className, string methodName, params object?[] args) =>
        classes.GetValueOrDefault(className)?.CallStatic(methodName, args);

    public object? Call(object target, string methodName, params object?[] args) =>
        (target as IHostInstance)?.Call(methodName, args);

    public object? New(string className, params object?[] args) => classes.GetValueOrDefault(className)?.New(args);
}

namespace Talvoran.Platform.Bridge;

/// <summary>
/// The host's native side, reached by class and member names as a phone's SDK layer is. Answers come back as messages
/// to a named scene object (<see cref="HostBridge.Send"/>). A host without some class answers null.
/// </summary>
public interface IHostBridge
{
    /// <summary>A static field of a host class.</summary>
    object? GetStatic(string className, string fieldName);

    /// <summary>A static method of a host class; null when it returns nothing.</summary>
    object? CallStatic(string className, string methodName, params object?[] args);

    /// <summary>A method of an object that the host handed out.</summary>
    object? Call(object target, string methodName, params object?[] args);

    /// <summary>A new object of a host class.</summary>
    object? New(string className, params object?[] args);
}

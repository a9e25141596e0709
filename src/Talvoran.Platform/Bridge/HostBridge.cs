namespace Talvoran.Platform.Bridge;

/// <summary>The bridge of the running host, and the way back into the game.</summary>
public static class HostBridge
{
    /// <summary>No native side at all: every class is missing.</summary>
    private sealed class Nothing : IHostBridge
    {
        public object? GetStatic(string className, string fieldName) => null;

        public object? CallStatic(string className, string methodName, params object?[] args) => null;

        public object? Call(object target, string methodName, params object?[] args) => null;

        public object? New(string className, params object?[] args) => null;
    }

    public static IHostBridge Current { get; set; } = new Nothing();

    /// <summary>
    /// Delivers a message, from any thread, to the scene object of that name at the start of the next frame, as an engine
    /// message: its running components' methods of that name taking one string are called.
    /// </summary>
    public static void Send(string objectName, string method, string argument) =>
        GameLoop.Post(() => World.Find(objectName)?.SendMessage(method, argument));
}

using Talvoran.Platform.Bridge;

namespace Talvoran.Game.Lobby.Vesk;

/// <summary>A handle on an object of the host's SDK layer; calls on a missing one do nothing and answer the default.</summary>
public sealed class JavaObject(object? handle)
{
    public bool IsAlive => handle != null;

    /// <summary>The object held in a static field of a host class.</summary>
    public static JavaObject FromStatic(string className, string fieldName) =>
        new(HostBridge.Current.GetStatic(className, fieldName));

    public void Call(string methodName, params object?[] args)
    {
        if (handle != null) HostBridge.Current.Call(handle, methodName, args);
    }

    public T? Call<T>(string methodName, params object?[] args) =>
        handle != null && HostBridge.Current.Call(handle, methodName, args) is T value ? value : default;
}

namespace Talvoran.Platform.Bridge;

/// <summary>An object of the game's that the host calls back by method name, from any thread.</summary>
public interface IHostProxy
{
    /// <summary>The host's call of one method of the interface that this proxy stands for.</summary>
    object? Invoke(string methodName, params object?[] args);
}

namespace Talvoran.Game.Framework.Singletons;

/// <summary>A plain class with one instance, made on first access under a lock.</summary>
public abstract class TSingleton<T> where T : class, new()
{
    public static T Instance => LockedInstance<TSingleton<T>, T>.Value;
}

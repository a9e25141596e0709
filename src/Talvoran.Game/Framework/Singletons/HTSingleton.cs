namespace Talvoran.Game.Framework.Singletons;

/// <summary>
/// The same as <see cref="TSingleton{T}"/>: a plain class with one instance, made on first access under a lock.
/// </summary>
public abstract class HTSingleton<T> where T : class, new()
{
    public static T Instance => LockedInstance<HTSingleton<T>, T>.Value;
}

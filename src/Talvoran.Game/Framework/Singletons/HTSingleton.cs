namespace Talvoran.Game.Framework.Singletons;

/// <summary>
/// The same as <see cref="TSingleton{T}"/>: a plain class with one instance, made on first access under a lock.
/// </summary>
public abstract class HTSingleton<T> where T : class, new()
{
    private static readonly Lock syncObj = new();
    private static volatile T? instance;

    public static T Instance
    {
        get
        {
            if (instance != null) return instance;
            lock (syncObj) return instance ??= new T();
        }
    }
}

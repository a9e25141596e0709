namespace Talvoran.Game.Framework.Singletons;

/// <summary>
/// The one <typeparamref name="T"/> kept for <typeparamref name="TOwner"/>, made on first access under a lock; the
/// owner keeps two singleton kinds of the same class apart.
/// </summary>
internal static class LockedInstance<TOwner, T> where T : class, new()
{
    private static readonly Lock syncObj = new();
    private static volatile T? instance;

    public static T Value
    {
        get
        {
            if (instance != null) return instance;
            lock (syncObj) return instance ??= new T();
        }
    }
}

namespace Talvoran.Game.Framework.Singletons;

/// <summary>The one component of its kind, on the shared persistent object "RootManager", made on first use.</summary>
public abstract class MonoSingleton<T> : SceneComponent where T : MonoSingleton<T>, new()
{
    public static readonly string MonoSingletionName = "RootManager";

    private static T? instance;

    /// <summary>The shared object as this kind last found or made it.</summary>
    public static SceneObject? RootManager { get; private set; }

    public static T Instance
    {
        get
        {
            if (RootManager is not { IsAlive: true })
                RootManager = World.Find(MonoSingletionName) ?? new SceneObject(MonoSingletionName) { Persistent = true };
            if (instance is not { IsAlive: true } || instance.SceneObject != RootManager)
                instance = RootManager.GetComponent<T>() ?? RootManager.AddComponent<T>();
            return instance;
        }
    }
}

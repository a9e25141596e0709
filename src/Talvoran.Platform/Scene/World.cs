namespace Talvoran.Platform.Scene;

/// <summary>The one scene: its top-level objects, the components that run in it and what waits to be destroyed.</summary>
public static class World
{
    internal static readonly List<SceneObject> TopLevel = [];

    internal static readonly HookList Beginners = new(nameof(SceneComponent.OnBegin), Begin);
    internal static readonly HookList FixedTickers = new(nameof(SceneComponent.FixedTick), c => { if (Begun(c)) c.FixedTick(); });
    internal static readonly HookList Tickers = new(nameof(SceneComponent.Tick), c => { if (Begun(c)) c.Tick(); });
    internal static readonly HookList LateTickers = new(nameof(SceneComponent.LateTick), c => { if (Begun(c)) c.LateTick(); });

    private static readonly Queue<EngineObject> Doomed = new();

    public static string SceneName { get; private set; } = "Start";

    public static IReadOnlyList<SceneObject> Roots => TopLevel;

    /// <summary>The first active object of that name, at any depth.</summary>
    public static SceneObject? Find(string name) => FindAmong(TopLevel, name);

    /// <summary>On the next frame, replaces the scene with an empty one of that name; persistent objects stay.</summary>
    public static async Task LoadScene(string name)
    {
        await Wait.Frames(1);
        foreach (var root in TopLevel.FindAll(root => !root.Persistent)) root.DestroyNow();
        SceneName = name;
    }

    internal static void Join(SceneComponent component)
    {
        if (!component.HasBegun) Beginners.Add(component);
        FixedTickers.Add(component);
        Tickers.Add(component);
        LateTickers.Add(component);
    }

    internal static void Leave(SceneComponent component)
    {
        Beginners.Remove(component);
        FixedTickers.Remove(component);
        Tickers.Remove(component);
        LateTickers.Remove(component);
    }

    internal static void DestroyLater(EngineObject doomed) => Doomed.Enqueue(doomed);

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var doomed)) doomed.DestroyNow();
    }

    private static void Begin(SceneComponent component)
    {
        Beginners.Remove(component);
        component.HasBegun = true;
        component.OnBegin();
    }

    // A component activated after this frame's first-frame hooks still gets its own before any tick.
    private static bool Begun(SceneComponent component)
    {
        if (!component.HasBegun) Begin(component);
        return component.IsRunning;
    }

    private static SceneObject? FindAmong(IReadOnlyList<SceneObject> objects, string name)
    {
        foreach (var candidate in objects.Where(candidate => candidate.IsActive))
            if ((candidate.Name == name ? candidate : FindAmong(candidate.Children, name)) is { } found) return found;
        return null;
    }
}

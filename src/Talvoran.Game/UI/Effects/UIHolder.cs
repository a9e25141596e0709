using Talvoran.Game.Framework.Pools;
using Talvoran.Platform.Widgets;

namespace Talvoran.Game.UI.Effects;

/// <summary>
/// Puts pooled scene objects, such as particle effects, into shapes of the interface, and takes them out again:
/// the touch effect, the art of flights and field objects, and named effects on the root.
/// </summary>
public static class UIHolder
{
    public const string TouchEffect = "屏幕点击特效";

    // Above every layer of screens, as the version label is.
    private const int TopOrder = 101;

    private static readonly Dictionary<string, List<Shape>> graphDict = [];
    private static Shape? touchGraph;

    /// <summary>Makes the shape show the object and returns the one it showed before; that one goes back to its pool when recycled.</summary>
    /// <param name="isCloneMat">Kept for callers: art here shares nothing that would need copying.</param>
    public static SceneObject? SetGGraph(Shape? graph, SceneObject? go, bool isCloneMat = false, bool recycle = true)
    {
        if (graph == null) return null;
        var old = graph.SceneObject;
        graph.Host(go);
        if (old == go) return null;
        if (old != null && recycle) PoolerManager.Set(old, true);
        return old;
    }

    /// <summary>Starts the touch effect over at a point of root coordinates, where the interface takes its touches.</summary>
    public static void OnTouch(Vector2 sceenPoint)
    {
        if (touchGraph == null)
        {
            touchGraph = Placeholder(TouchEffect);
            SetGGraph(touchGraph, PoolerManager.Get(TouchEffect));
        }
        touchGraph.Position = sceenPoint;
        Restart(touchGraph);
    }

    /// <summary>Shows the pooled effect of that name at a point of root coordinates, in a free placeholder of that name if there is one.</summary>
    public static Shape Show(string name, Vector2 position)
    {
        var free = FreeList(name);
        Shape graph;
        if (free.Count > 0)
        {
            graph = free[0];
            free.RemoveAt(0);
        }
        else graph = Placeholder(name);
        graph.Name = name;
        if (graph.Parent != UiRoot.Instance) UiRoot.Instance.AddChild(graph);
        graph.Position = position;
        graph.SortingOrder = TopOrder;
        SetGGraph(graph, PoolerManager.Get(name, null, null));
        Restart(graph);
        return graph;
    }

    /// <summary>Takes a placeholder of <see cref="Show"/> off the screen; it stays on the root, hidden, for the next.</summary>
    public static void Hide(Shape graph)
    {
        // Hidden twice, it would be handed out to two callers.
        var free = FreeList(graph.Name);
        if (!free.Contains(graph)) free.Add(graph);
        SetGGraph(graph, null);
        graph.Visible = false;
    }

    /// <summary>Removes the touch placeholder and the free ones; those still shown are their callers'.</summary>
    public static void Dispose()
    {
        if (touchGraph != null) Remove(touchGraph);
        touchGraph = null;
        foreach (var graph in graphDict.Values.SelectMany(free => free)) Remove(graph);
        graphDict.Clear();
    }

    private static Shape Placeholder(string name)
    {
        var graph = new Shape { Name = name, Kind = ShapeKind.Empty, Touchable = false, SortingOrder = TopOrder };
        return UiRoot.Instance.AddChild(graph);
    }

    // Shown again, the hosted object is switched on again, and an effect plays from its start.
    private static void Restart(Shape graph)
    {
        graph.Visible = false;
        graph.Visible = true;
    }

    private static List<Shape> FreeList(string name)
    {
        if (!graphDict.TryGetValue(name, out var free)) graphDict[name] = free = [];
        return free;
    }

    private static void Remove(Shape graph)
    {
        SetGGraph(graph, null);
        graph.RemoveFromParent();
    }
}

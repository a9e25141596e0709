using System.Collections;
using System.Reflection;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Pools;
using Talvoran.Game.Framework.Timers;
using Talvoran.Game.UI;
using Talvoran.Platform.Audio;
using Talvoran.Platform.Input;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness.Trials;

/// <summary>
/// Counts what the game holds on to between frames: clocks, waits, tweens, listeners, hooks, scene objects and widgets.
/// Most of it is private to the game, so it is read the way a debugger would, by name.
/// </summary>
public static class Census
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, PropertyInfo[]> EventsOf = [];

    /// <summary>
    /// What lives now, by name, in a fixed order. Pools keep what the busiest moment so far needed, so they may grow
    /// until a run outdoes every earlier one; everything else should come back to the same count in the same screen.
    /// </summary>
    public static Dictionary<string, long> Take()
    {
        var widgets = new List<Widget>();
        Collect(UiRoot.Instance, widgets);
        var objects = new List<SceneObject>();
        foreach (var root in World.Roots) Collect(root, objects);
        return new()
        {
            ["timers"] = TimerManager.RunningCount,
            ["waits"] = Size(Field(typeof(Wait), "Pending")) + Size(Field(typeof(Wait), "AtEndOfFrame")),
            ["tweens"] = Size(Field(typeof(Tween), "Running")),
            ["transitions"] = Size(Field(typeof(Transition), "Playing")) + Size(Field(typeof(ScrollPane), "Moving")),
            ["listeners"] = Size(Field(typeof(EventCenter), "eventDic")),
            ["loop hooks"] = Size(Field(typeof(GameLoop), nameof(GameLoop.Animate))) + Size(Field(typeof(GameLoop), nameof(GameLoop.Layout)))
                + Size(Field(typeof(InputQueue), nameof(InputQueue.Received))) + Size(Field(typeof(Screen), nameof(Screen.Painting)))
                + Size(Field(typeof(Gui), "pass")) + Size(Field(typeof(Log), nameof(Log.Faulted))),
            ["component hooks"] = new[] { "Beginners", "FixedTickers", "Tickers", "LateTickers" }
                .Sum(list => Size(Field(Field(typeof(World), list)!, "places"))),
            ["widgets"] = widgets.Count,
            ["widget handlers"] = widgets.Sum(Handlers),
            ["voices"] = Size(Field(typeof(Mixer), "Playing")) + Size(Field(typeof(Mixer), "Fading")),
            ["pooled in use"] = Size(Field(typeof(UIManager), "_usingPool")),
            ["scene objects"] = objects.Count,
            ["components"] = objects.Sum(found => found.Components.Count),
            ["idle pooled"] = Size(Field(typeof(PoolerManager), "itemDict")) + Size(Field(typeof(UIManager), "_cachePool")),
            ["idle timers"] = TimerManager.CachedCount,
            ["kB"] = Memory() / 1024,
            ["rss MB"] = Environment.WorkingSet / (1024 * 1024),
        };
    }

    /// <summary>The counts that must not change from one visit of a screen to the next: all but pools and memory.</summary>
    public static readonly string[] Steady =
        ["timers", "waits", "tweens", "transitions", "listeners", "loop hooks", "component hooks", "widgets", "widget handlers", "voices", "pooled in use"];

    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(true);
    }

    private static object? Field(Type type, string name) =>
        (type.GetField(name, Statics) ?? throw new MissingFieldException(type.Name, name)).GetValue(null);

    private static object? Field(object owner, string name) =>
        (owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic) ?? throw new MissingFieldException(owner.GetType().Name, name))
        .GetValue(owner);

    // A delegate counts its listeners; a dictionary of lists or delegates counts what they hold.
    private static long Size(object? value) => value switch
    {
        null => 0,
        Delegate listeners => listeners.GetInvocationList().Length,
        IDictionary table => table.Values.Cast<object?>().Sum(entry => entry is ICollection or Delegate or null ? Size(entry) : 1),
        ICollection items => items.Count,
        _ => 1,
    };

    private static long Handlers(Widget widget)
    {
        var type = widget.GetType();
        if (!EventsOf.TryGetValue(type, out var events))
            EventsOf[type] = events = [.. type.GetProperties().Where(property =>
                property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(UiEvent<>))];
        return events.Sum(property => (int)property.PropertyType.GetProperty("Count")!.GetValue(property.GetValue(widget))!);
    }

    private static void Collect(Widget widget, List<Widget> into)
    {
        into.Add(widget);
        if (widget is Panel panel)
            foreach (var child in panel.Children) Collect(child, into);
    }

    private static void Collect(SceneObject found, List<SceneObject> into)
    {
        into.Add(found);
        foreach (var child in found.Children) Collect(child, into);
    }
}

using System.Reflection;

namespace Talvoran.Platform.Scene;

/// <summary>The running components that override one hook, in the order of their activation.</summary>
internal sealed class HookList(string hookName, Action<SceneComponent> hook)
{
    private readonly List<SceneComponent?> members = [];
    private readonly Dictionary<SceneComponent, int> places = [];
    private readonly Dictionary<Type, bool> overrides = [];

    public void Add(SceneComponent component)
    {
        if (!Overrides(component.GetType())) return;
        places[component] = members.Count;
        members.Add(component);
    }

    public void Remove(SceneComponent component)
    {
        if (places.Remove(component, out var place)) members[place] = null;
    }

    /// <summary>A component that joins during the pass waits for the next one; one that leaves is skipped.</summary>
    public void Run()
    {
        for (int i = 0, count = members.Count; i < count; i++)
            if (members[i] is { } member) GameLoop.Guard(member, hook);
        if (members.Count > places.Count) CloseGaps();
    }

    private void CloseGaps()
    {
        members.RemoveAll(static member => member == null);
        for (var i = 0; i < members.Count; i++) places[members[i]!] = i;
    }

    private bool Overrides(Type type)
    {
        if (overrides.TryGetValue(type, out var answer)) return answer;
        var method = type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return overrides[type] = method?.DeclaringType != typeof(SceneComponent);
    }
}

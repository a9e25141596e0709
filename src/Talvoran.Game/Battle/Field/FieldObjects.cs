using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Field;

/// <summary>The field objects handed out of their pools, so that the end of a run can take every one of them back.</summary>
public static class FieldObjects
{
    private static readonly List<UIComponent> live = [];

    public static int Count => live.Count;

    public static void Add(UIComponent component)
    {
        if (!live.Contains(component)) live.Add(component);
    }

    /// <summary>Back to its pool; an object already given back is left alone.</summary>
    public static void Put(UIComponent component)
    {
        live.Remove(component);
        UIManager.PutGComponet(component);
    }

    public static void PutAll()
    {
        foreach (var component in live.ToList()) Put(component);
    }
}

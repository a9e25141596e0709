namespace Talvoran.Game.UI;

public static partial class UIManager
{
    private static readonly Dictionary<string, List<Widget>> _cachePool = [];
    private static readonly Dictionary<string, List<Widget>> _usingPool = [];

    /// <summary>An idle component of the pool, the earliest returned first, or a new one; the package must be loaded.</summary>
    public static T GetGComponent<T>(Panel? parent, string pkgName, string comName, string? poolName = null) where T : Panel
    {
        poolName = string.IsNullOrEmpty(poolName) ? comName : poolName;
        if (!_cachePool.TryGetValue(poolName, out var cache)) _cachePool[poolName] = cache = [];
        if (!_usingPool.TryGetValue(poolName, out var used)) _usingPool[poolName] = used = [];
        T component;
        if (cache.Count == 0)
        {
            var made = UiPackage.CreateObject(pkgName, comName);
            component = made as T ?? throw new InvalidCastException($"{pkgName}/{comName} is a {made.GetType().Name}, not a {typeof(T).Name}.");
            component.Name = poolName;
            GiveHome(component);
        }
        else
        {
            component = (T)cache[0];
            cache.RemoveAt(0);
        }
        component.Visible = true;
        used.Add(component);
        parent?.AddChild(component);
        return component;
    }

    /// <summary>
    /// Takes a component back. One that is not handed out (returned already, or never pooled) is left alone, so that
    /// it can never be handed to two users at once.
    /// </summary>
    public static void PutGComponet(Widget? gcom)
    {
        if (gcom == null) return;
        if (!_usingPool.TryGetValue(gcom.Name, out var used) || !used.Remove(gcom)) return;
        gcom.Visible = false;
        _cachePool[gcom.Name].Add(gcom);
        gcom.RemoveFromParent();
    }

    public static void PutGComponet(UIComponent component)
    {
        component.Dispose();
        PutGComponet(component.view);
    }

    /// <summary>How many components of a pool are idle and how many are handed out.</summary>
    public static (int Idle, int InUse) PoolCount(string poolName) =>
        (_cachePool.GetValueOrDefault(poolName)?.Count ?? 0, _usingPool.GetValueOrDefault(poolName)?.Count ?? 0);

    /// <summary>The class object riding in the component, made and bound on first use; reset every time.</summary>
    public static T AddComponent<T>(Widget gcom, bool isAddAdapater = false) where T : UIComponent, new()
    {
        if (gcom.Data != null)
        {
            var bound = gcom.Data as T
                ?? throw new InvalidCastException($"{gcom} carries a {gcom.Data.GetType().Name}, not a {typeof(T).Name}.");
            bound.Reset();
            return bound;
        }
        var component = new T();
        component.SetView((Panel)gcom);
        component.Reset();
        if (isAddAdapater)
        {
            GiveHome(gcom);
            component.AddAdapater(gcom.SceneObject!, true);
        }
        gcom.Data = component;
        return component;
    }

    public static U GetGComponentAndBindComponent<T, U>(Panel? parent, string pkgName, string gcomName, string? poolName = null,
        bool isAddAdapater = false) where T : Panel where U : UIComponent, new() =>
        AddComponent<U>(GetGComponent<T>(parent, pkgName, gcomName, poolName), isAddAdapater);

    public static void HideItemTip(Widget? item)
    {
        if (item == null) return;
        _root.HidePopup(item);
        PutGComponet(item);
    }
}

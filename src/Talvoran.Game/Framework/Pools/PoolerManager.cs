using Talvoran.Game.Framework.Collections;

namespace Talvoran.Game.Framework.Pools;

/// <summary>
/// Scene objects kept for re-use, by pool name. Idle objects are handed out oldest first; a miss loads a fresh copy
/// through the load functions given at start-up.
/// </summary>
public static class PoolerManager
{
    private static readonly Dictionary<string, List<EngineObject>> itemDict = [];
    private static readonly Dictionary<string, Dictionary<int, EngineObject>> itemIDDict = [];
    private static readonly SceneObject root = MakeRoot();
    private static Func<string, string?, EngineObject?>? load;
    private static Func<string, string?, Task<EngineObject?>>? loadAsync;

    /// <summary>The parent of idle objects.</summary>
    public static SceneObject Root => root;

    public static void OnLoad(Func<string, string?, EngineObject?> l) => load = l;

    public static void OnLoadAsync(Func<string, string?, Task<EngineObject?>> l) => loadAsync = l;

    /// <summary>An object of the pool, active, at the top level and named after the pool.</summary>
    public static SceneObject Get(string poolName, string? loadPath = null, string? changeExtension = null)
    {
        var go = Required(GetObject<SceneObject>(poolName, loadPath, changeExtension, true), poolName);
        go.SetActive(true);
        go.SetParent(null);
        go.Name = poolName;
        return go;
    }

    public static SceneObject GetAndSetParent(
        SceneObject? parent, string poolName, string? loadPath = null, string? changeExtension = null)
    {
        var go = Required(GetObject<SceneObject>(poolName, loadPath, changeExtension, true), poolName);
        go.SetActive(true);
        go.SetParent(parent);
        go.Name = poolName;
        return go;
    }

    /// <summary>An idle object comes back under the pool root, a fresh copy at the top level; the caller places it.</summary>
    public static async Task<SceneObject> GetAsync(string poolName, string? loadPath = null, string? changeExtension = null)
    {
        var go = Required(await GetObjectAsync<SceneObject>(poolName, loadPath, changeExtension, true), poolName);
        go.SetActive(true);
        go.Name = poolName;
        return go;
    }

    public static async Task<SceneObject> GetAsync(
        SceneObject? parent, string poolName, string? loadPath = null, string? changeExtension = null)
    {
        var go = await GetAsync(poolName, loadPath, changeExtension);
        go.SetParent(parent);
        return go;
    }

    public static T? GetObject<T>(string? poolName, string? loadPath, string? changeExtension, bool instantiate = false)
        where T : EngineObject
    {
        if (string.IsNullOrEmpty(poolName)) return null;
        if (TakeIdle<T>(poolName, out var idle)) return idle;
        if (load == null) return null;
        return Produced(poolName, load(Path(poolName, loadPath), changeExtension) as T, instantiate);
    }

    public static async Task<T?> GetObjectAsync<T>(
        string? poolName, string? loadPath, string? changeExtension, bool instantiate = false)
        where T : EngineObject
    {
        if (string.IsNullOrEmpty(poolName)) return null;
        if (TakeIdle<T>(poolName, out var idle)) return idle;
        if (loadAsync == null) return null;
        return Produced(poolName, await loadAsync(Path(poolName, loadPath), changeExtension) as T, instantiate);
    }

    /// <summary>Hands an object back: inactive, idle, and under the pool root when <paramref name="cache"/>.</summary>
    public static void Set(string poolName, SceneObject go, bool cache = true)
    {
        go.SetActive(false);
        SetObject(poolName, go);
        if (cache && go.IsAlive) go.SetParent(root);
    }

    /// <summary>Back to the pool named after the object, which is the pool it came from.</summary>
    public static void Set(SceneObject go, bool cache = true) => Set(go.Name, go, cache);

    /// <summary>An object already idle in the pool stays there once, so that it is never handed out twice.</summary>
    public static void SetObject<T>(string? poolName, T? t) where T : EngineObject
    {
        if (string.IsNullOrEmpty(poolName) || t is not { IsAlive: true }) return;
        CreatePool(poolName);
        if (!itemDict[poolName].Contains(t)) itemDict[poolName].Add(t);
        itemIDDict[poolName].AddOrReplace(t.InstanceId, t);
    }

    /// <summary>
    /// Destroys the idle objects of the pool, and with <paramref name="unloadAllLoadedObjects"/> those handed out too.
    /// </summary>
    public static void Clear(string poolName, bool unloadAllLoadedObjects = false)
    {
        if (unloadAllLoadedObjects)
        {
            if (itemIDDict.Remove(poolName, out var all))
                foreach (var item in all.Values.Where(item => item.IsAlive)) item.DestroyNow();
            if (itemDict.Remove(poolName, out var idle)) idle.Clear();
            return;
        }
        if (!itemDict.Remove(poolName, out var idleOnly)) return;
        foreach (var item in idleOnly)
        {
            RemoveID(poolName, item);
            if (item.IsAlive) item.DestroyNow();
        }
        idleOnly.Clear();
    }

    public static void ClearAll(bool unloadAllLoadedObjects = false)
    {
        foreach (var poolName in itemDict.Keys.ToList()) Clear(poolName, unloadAllLoadedObjects);
    }

    public static void Dispose() => ClearAll(true);

    private static SceneObject MakeRoot()
    {
        var made = new SceneObject(nameof(PoolerManager)) { Persistent = true };
        made.MoveToFirst();
        return made;
    }

    private static string Path(string poolName, string? loadPath) => string.IsNullOrEmpty(loadPath) ? poolName : loadPath;

    private static bool TakeIdle<T>(string poolName, out T? idle) where T : EngineObject
    {
        idle = null;
        RemoveInvalidGo(poolName);
        if (!itemDict.TryGetValue(poolName, out var list) || list.Count == 0) return false;
        idle = list.Bottom(true) as T;
        return true;
    }

    private static T? Produced<T>(string poolName, T? loaded, bool instantiate) where T : EngineObject
    {
        if (loaded is not { IsAlive: true }) return loaded;
        if (instantiate) loaded = (T)loaded.Instantiate();
        CreatePool(poolName);
        itemIDDict[poolName].AddOrReplace(loaded.InstanceId, loaded);
        return loaded;
    }

    private static void CreatePool(string poolName)
    {
        if (!itemDict.ContainsKey(poolName)) itemDict[poolName] = [];
        if (!itemIDDict.ContainsKey(poolName)) itemIDDict[poolName] = [];
    }

    /// <summary>Drops objects that their holders destroyed.</summary>
    private static void RemoveInvalidGo(string poolName)
    {
        if (!itemDict.TryGetValue(poolName, out var list) || list.RemoveAll(item => !item.IsAlive) == 0) return;
        if (!itemIDDict.TryGetValue(poolName, out var ids)) return;
        foreach (var dead in ids.Where(pair => !pair.Value.IsAlive).Select(pair => pair.Key).ToList()) ids.Remove(dead);
    }

    private static void RemoveID(string poolName, EngineObject item)
    {
        if (!string.IsNullOrEmpty(poolName) && item.IsAlive && itemIDDict.TryGetValue(poolName, out var ids))
            ids.Remove(item.InstanceId);
    }

    private static SceneObject Required(SceneObject? go, string poolName) =>
        go ?? throw new InvalidOperationException(
            $"The pool '{poolName}' has nothing to hand out: its asset did not load as a scene object.");
}

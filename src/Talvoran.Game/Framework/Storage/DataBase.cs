namespace Talvoran.Game.Framework.Storage;

/// <summary>JSON values and lists in the preferences, under the caller's own keys.</summary>
public static class DataBase
{
    /// <summary>An absent key reads as the type's default.</summary>
    public static T? Get<T>(string key) =>
        Preferences.GetString(key) is { Length: > 0 } text ? JsonMapper.ToObject<T>(text) : default;

    public static void Set<T>(string key, T value) => Preferences.SetString(key, JsonMapper.ToJson(value));

    public static List<T> GetList<T>(string key) =>
        JsonMapper.ToObject<List<T>>(Preferences.GetString(key) is { Length: > 0 } text ? text : "[]") ?? [];

    public static T GetList<T>(string key, int index) => GetList<T>(key)[index];

    public static int GetListCount(string key) => GetList<object>(key).Count;

    public static void PushList<T>(string key, T value)
    {
        var list = GetList<T>(key);
        list.Add(value);
        Set(key, list);
    }

    /// <summary>An index outside the list fails and stores nothing.</summary>
    public static void SetList<T>(string key, T value, int index)
    {
        var list = GetList<T>(key);
        list[index] = value;
        Set(key, list);
    }

    /// <summary>Keyed maps are not kept in this store; the call does nothing.</summary>
    public static void SetHash<T>(string key, string hashKey, T value) { }
}

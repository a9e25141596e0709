/*
 * Wraps common dictionary writes and reads as extension calls. The adding methods change the given
 * map and return that same instance, so calls can be chained, while the sorting one leaves its
 * source alone and builds a new map.
 */
namespace Talvoran.Game.Framework.Collections;

/// <summary>Insert-or-overwrite and read-with-default on maps, which are changed in place.</summary>
public static class DictionaryExtension
{
    public static Dictionary<TKey, TValue> AddOrReplace<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key, TValue value)
        where TKey : notnull
    {
        dict[key] = value;
        return dict;
    }

    /// <summary>Adds the pair only when the key is absent.</summary>
    public static Dictionary<TKey, TValue> TryAdd<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key, TValue value)
        where TKey : notnull
    {
        // Binds to the dictionary's own TryAdd, because instance methods win over extensions, so
        // this does not call itself.
        dict.TryAdd(key, value);
        return dict;
    }

    /// <summary>
    /// A key stored with a null value yields that null, not the default.
    /// </summary>
    public static TValue GetValue<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key, TValue defaultValue)
        where TKey : notnull =>
        dict.TryGetValue(key, out var value) ? value : defaultValue;

    public static Dictionary<TKey, TValue> AddRange<TKey, TValue>(
        this Dictionary<TKey, TValue> dict, IEnumerable<KeyValuePair<TKey, TValue>> pairs, bool replaceExisted)
        where TKey : notnull
    {
        // For a key repeated within the pairs, the last value wins when replacing and the first
        // when not.
        foreach (var (key, value) in pairs)
            if (replaceExisted || !dict.ContainsKey(key)) dict[key] = value;
        return dict;
    }

    public static void RemoveValue<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key) where TKey : notnull =>
        dict.Remove(key);

    /// <summary>A copy that iterates in the ordinal order of its keys.</summary>
    public static Dictionary<string, string> AsciiDictionary(this Dictionary<string, string> dict) =>
        dict.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToDictionary(pair => pair.Key, pair => pair.Value);
}

namespace Talvoran.Game.Framework.Binding;

/// <summary>A list of named objects looked up by name; an entry without a key goes by its object's own name.</summary>
public sealed class SerializeDictionary : SceneComponent
{
    public StructObject[] Values = [];

    private Dictionary<string, EngineObject>? dict;

    /// <summary>The map is built on the first lookup and not rebuilt when the entries change.</summary>
    public EngineObject? GetValue(string key)
    {
        if (dict == null) InitDict();
        return dict!.GetValueOrDefault(key);
    }

    public T? Get<T>(string key) where T : EngineObject => GetValue(key) as T;

    protected override void OnCopied() => dict = null;

    private void InitDict()
    {
        dict = [];
        foreach (var entry in Values)
            if (entry.Value is { IsAlive: true } value) dict[string.IsNullOrEmpty(entry.Key) ? value.Name : entry.Key] = value;
    }
}

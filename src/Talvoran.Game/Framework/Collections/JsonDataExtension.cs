using System.Text.Json.Nodes;

namespace Talvoran.Game.Framework.Collections;

/// <summary>Safe key tests on dynamic JSON values, for server answers whose members may be missing.</summary>
public static class JsonDataExtension
{
    public static bool ContainKey(this JsonNode? data, string key) => data is JsonObject members && members.ContainsKey(key);

    public static JsonNode? GetValue(this JsonNode? data, string key) => data.ContainKey(key) ? data![key] : null;
}

using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Talvoran.Platform.Json;

/// <summary>
/// Records to JSON and back by name: public fields, static ones too, and public read-write properties.
/// Unknown keys are ignored; text that does not fit raises <see cref="JsonException"/>.
/// </summary>
public static class JsonMapper
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ChooseMembers } },
    };

    public static string ToJson(object? value) => JsonSerializer.Serialize(value, Options);

    public static T? ToObject<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static object? ToObject(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    public static T? ToObject<T>(JsonNode? value) => value.Deserialize<T>(Options);

    /// <summary>A dynamic value; null stands for JSON null.</summary>
    public static JsonNode? Parse(string json) =>
        JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });

    /// <summary>
    /// Sets the members of <paramref name="target"/> that the JSON object names and keeps the others. Every value is
    /// read before any is set, so that text that does not fit leaves the target as it was, not half overwritten.
    /// </summary>
    public static void Overwrite(string json, object target)
    {
        if (Parse(json) is not JsonObject values) throw new JsonException("Expected a JSON object.");
        var read = new List<(JsonPropertyInfo Member, object? Value)>();
        foreach (var member in Options.GetTypeInfo(target.GetType()).Properties)
            if (member.Set != null && values.TryGetPropertyValue(member.Name, out var value))
                read.Add((member, value.Deserialize(member.PropertyType, Options)));
        foreach (var (member, value) in read) member.Set!(target, value);
    }

    /// <summary>A string's own text, the JSON of any other value, and null for null.</summary>
    public static string? Text(this JsonNode? value) =>
        value?.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value?.ToJsonString(Options);

    private static void ChooseMembers(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;

        for (var i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i] is { AttributeProvider: PropertyInfo, Set: null }) info.Properties.RemoveAt(i);

        var statics = info.Type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy);
        foreach (var field in statics.Where(field => !field.IsLiteral && !field.IsInitOnly))
        {
            var member = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
            member.Get = _ => field.GetValue(null);
            member.Set = (_, value) => field.SetValue(null, value);
            info.Properties.Add(member);
        }
    }
}

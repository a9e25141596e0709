/*
 * Reflection copies parsed server JSON onto the fields of plain records, with the field's type,
 * not the JSON's kind, choosing the conversion. AutoOverried walks the members of an object and
 * hands each matching field to Overlay, which tries Scalar, then Collection, then treats the field
 * as a nested record and calls AutoOverried again. Elements of lists, arrays and dictionaries go
 * through GetObjectByJsonData in the same order, but are built fresh. MergeData stands apart: it
 * combines two JSON trees and touches no record.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Talvoran.Game.Framework.Models;

/// <summary>Lays JSON objects from the server over the fields of records.</summary>
public static partial class GameModel
{
    public static readonly string m_Int32 = typeof(int).FullName!;
    public static readonly string m_Int64 = typeof(long).FullName!;
    public static readonly string m_Single = typeof(float).FullName!;
    public static readonly string m_Double = typeof(double).FullName!;
    public static readonly string m_Boolean = typeof(bool).FullName!;
    public static readonly string m_String = typeof(string).FullName!;
    /// <summary>
    /// Name, unlike FullName above, leaves out the namespace and keeps the arity suffix, so a
    /// closed List&lt;int&gt; and an open List&lt;&gt; give the same text.
    /// </summary>
    public static readonly string m_Dictionary = typeof(Dictionary<,>).Name;
    public static readonly string m_List = typeof(List<>).Name;
    public const string m_Array = "[]";

    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void AutoOverried(object? target, string json) => AutoOverried(target, JsonMapper.Parse(json));

    /// <summary>
    /// Sets the fields that the object names; lists, arrays and dictionaries are replaced, nested records overlaid.
    /// Numbers and flags that do not parse become 0 or false.
    /// </summary>
    public static void AutoOverried(object? target, JsonNode? data)
    {
        if (data == null)
        {
            Log.Error("数据为空");
            return;
        }
        if (data is not JsonObject members)
        {
            Log.Error("只能重写对象");
            return;
        }
        if (target == null)
        {
            Log.Error("对象未实例化");
            return;
        }

        foreach (var (key, value) in members.ToList())
        {
            // The match is case-sensitive and sees fields only, not properties; private fields of
            // a base class are not found either. Unknown keys are skipped without a log.
            var field = target.GetType().GetField(key, AnyInstance);
            if (field == null) continue;
            try
            {
                Overlay(target, field, value);
            }
            catch (Exception error) when (error is ArgumentException or InvalidCastException or MissingMethodException)
            {
                // A member that does not fit its field is left out; the rest of the record still arrives.
                Log.Error($"{target.GetType().Name}.{key}: {error.Message}");
            }
        }
    }

    private static void Overlay(object target, FieldInfo field, JsonNode? value)
    {
        // An explicit JSON null resets the field, whereas a key that is absent leaves it
        // untouched.
        if (value == null)
        {
            field.SetValue(target, Default(field.FieldType));
            return;
        }
        if (Scalar(value, field.FieldType, out var scalar) || Collection(value, field.FieldType, out scalar))
        {
            field.SetValue(target, scalar);
            return;
        }
        // A record field given a number, text or array keeps its old value.
        if (value is not JsonObject) return;
        // An existing record is filled in place, so fields that the data omits survive. A null one
        // needs a parameterless constructor; without it the exception reaches the catch in
        // AutoOverried.
        var nested = field.GetValue(target) ?? Activator.CreateInstance(field.FieldType);
        AutoOverried(nested, value);
        // The write-back matters for struct fields, where GetValue returned a boxed copy.
        field.SetValue(target, nested);
    }

    /// <summary>What a field or an element of this type holds when the data gives nothing: null, zero or false.</summary>
    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    /// <summary>Deep merge of target into source, which is changed and returned; arrays and scalars replace.</summary>
    public static JsonNode? MergeData(JsonNode? source, JsonNode? target)
    {
        // Here the caller gets target itself, not a copy.
        if (source == null) return target;
        if (source is not JsonObject into || target is not JsonObject from) return source;
        foreach (var (name, value) in from.ToList())
        {
            // Two objects merge member by member: {a:{x:1,y:2}} with {a:{y:3}} gives
            // {a:{x:1,y:3}}. Anything else overwrites, null included. The clone is needed because
            // a JsonNode may have only one parent, and value still belongs to target.
            if (value is JsonObject && into[name] is JsonObject existing) MergeData(existing, value);
            else into[name] = value?.DeepClone();
        }
        return source;
    }

    /// <summary>One element of a list or array, or one value of a dictionary.</summary>
    private static object? GetObjectByJsonData(JsonNode? value, Type t)
    {
        // A null element still takes its place as a default, so later indexes do not shift.
        if (value == null) return Default(t);
        if (Scalar(value, t, out var result) || Collection(value, t, out result)) return result;
        if (value is not JsonObject) return Default(t);
        // A type that cannot be constructed throws out of the whole collection, so its field keeps
        // the previous contents.
        var record = Activator.CreateInstance(t);
        AutoOverried(record, value);
        return record;
    }

    /// <summary>
    /// Returns false only when the type is not a scalar. Unreadable text still returns true with a
    /// zero value: 3000000000 overflows an int and gives 0, and so does 2.5. Invariant culture
    /// keeps the decimal point independent of the machine's locale.
    /// </summary>
    private static bool Scalar(JsonNode value, Type type, out object? result)
    {
        var text = value.Text() ?? "";
        result = null;
        if (type == typeof(int) || type.IsEnum)
        {
            var number = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            // Enum.ToObject accepts numbers that the enum does not define, so such a value arrives
            // unchanged.
            result = type.IsEnum ? Enum.ToObject(type, number) : number;
        }
        else if (type == typeof(long))
            result = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0L;
        else if (type == typeof(float))
            result = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0f;
        else if (type == typeof(double))
            result = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0d;
        else if (type == typeof(bool))
            result = bool.TryParse(text, out var parsed) && parsed;
        else if (type == typeof(string))
            result = text;
        else
            return false;
        return true;
    }

    /// <summary>
    /// For a supported collection type the result is never null: JSON of the wrong kind gives an
    /// empty collection, which replaces the old one.
    /// </summary>
    private static bool Collection(JsonNode value, Type type, out object? result)
    {
        result = null;
        if (type.IsArray)
        {
            var elements = value as JsonArray ?? [];
            var array = Array.CreateInstance(type.GetElementType()!, elements.Count);
            for (var i = 0; i < elements.Count; i++) array.SetValue(GetObjectByJsonData(elements[i], type.GetElementType()!), i);
            result = array;
            return true;
        }
        if (!type.IsGenericType) return false;

        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(Dictionary<,>))
        {
            // Keys go in as strings, so a dictionary with another key type throws
            // ArgumentException on its first member and the field stays as it was.
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            if (value is JsonObject members)
                foreach (var (key, member) in members)
                    dictionary[key] = GetObjectByJsonData(member, type.GenericTypeArguments[1]);
            result = dictionary;
            return true;
        }
        if (definition == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            if (value is JsonArray elements)
                foreach (var element in elements) list.Add(GetObjectByJsonData(element, type.GenericTypeArguments[0]));
            result = list;
            return true;
        }
        return false;
    }
}

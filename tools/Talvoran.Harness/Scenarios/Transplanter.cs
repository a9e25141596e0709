/*
 * Deep-copies an object graph so that code from one load context can run in another. Copy is the
 * entry: it hands delegates and arrays to their own methods, rebuilds other objects field by
 * field, and calls itself for each value inside. Twin decides which types need a counterpart in
 * the destination. One instance remembers its copies, so references shared between values stay
 * shared.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Talvoran.Harness;

/// <summary>Copies a value, such as a lambda with what it captured, into another load context. Shared types pass as they are.</summary>
internal sealed class Transplanter(AssemblyLoadContext destination)
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by reference, so two equal but distinct objects get two copies.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public object? Copy(object? value)
    {
        if (value == null) return null;
        if (copies.TryGetValue(value, out var known)) return known;
        if (value is Type named) return Twin(named);
        if (value is Delegate function) return CopyDelegate(function);

        var type = Twin(value.GetType());
        // An object[] has the same type in both contexts yet may hold isolated elements, so it
        // goes on to be copied.
        if (type == value.GetType() && value is not object[]) return value;
        if (type.IsEnum) return Enum.ToObject(type, value);
        if (value is Array array) return CopyArray(array, type);

        // Recorded before its fields are filled, so a cycle back to this value finds the copy
        // instead of recursing forever.
        var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(type);
        // Walks the base types because reflection does not return a base's private fields from the
        // derived type.
        for (Type? from = value.GetType(), to = type; from != null; from = from.BaseType, to = to!.BaseType)
            foreach (var field in from.GetFields(Declared | BindingFlags.Instance))
                to!.GetField(field.Name, Declared | BindingFlags.Instance)!.SetValue(copy, Copy(field.GetValue(value)));
        return copy;
    }

    private Delegate CopyDelegate(Delegate function)
    {
        var method = function.Method;
        // Matches by metadata token, which tells overloads and generated lambda methods apart.
        var twin = Twin(method.DeclaringType!).GetMethods(Declared | BindingFlags.Instance | BindingFlags.Static)
            .Single(candidate => candidate.MetadataToken == method.MetadataToken);
        if (method.IsGenericMethod) twin = twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Twin)]);
        return twin.CreateDelegate(Twin(function.GetType()), Copy(function.Target));
    }

    private Array CopyArray(Array array, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        copies[array] = copy;
        for (var i = 0; i < array.Length; i++) copy.SetValue(Copy(array.GetValue(i)), i);
        return copy;
    }

    private Type Twin(Type type)
    {
        if (type.IsArray) return type.IsSZArray ? Twin(type.GetElementType()!).MakeArrayType() : type;
        if (type.IsConstructedGenericType)
            return Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)]);

        var assembly = type.Assembly.GetName();
        return GameContext.IsIsolated(assembly)
            ? destination.LoadFromAssemblyName(assembly).ManifestModule.ResolveType(type.MetadataToken)
            : type;
    }
}

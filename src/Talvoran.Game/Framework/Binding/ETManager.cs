/*
 * Connects scene objects to code in two ways. AutoBindSceneObject uses reflection to match child
 * names to field names and picks by the child's tag whether to set a single part, an array or
 * list, or a dictionary. The registry keeps one component per key of type and id: BindEntity
 * attaches one to an existing object, keyed by its instance id, while ShowEntity makes a new
 * object under root, keyed by the caller's id. Init has to run before ShowEntity, which takes root
 * as the parent. A known key gives back the same component after a Reset.
 */
using System.Collections;
using System.Reflection;
using Talvoran.Game.Framework.Collections;

namespace Talvoran.Game.Framework.Binding;

/// <summary>
/// Fills a class's fields from the same-named children of a scene object, and keeps a registry of entity components.
/// A child tagged "Array" fills an array or list from its own children, one tagged "Dictionary" a map by name.
/// </summary>
public static class ETManager
{
    public const string arrayTag = "Array";
    public const string dictionaryTag = "Dictionary";
    public const string m_Array = "[]";
    public static readonly string m_List = typeof(List<>).Name;
    public static readonly string m_Dictionary = typeof(Dictionary<,>).Name;

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Entries stay after Hide, so the next ShowEntity with the same type and id revives the same
    /// component and object.
    /// </summary>
    private static readonly Dictionary<string, ETComponent> entityDic = [];

    /// <summary>The parent of the objects that <see cref="ShowEntity{T}"/> makes.</summary>
    public static SceneObject? root { get; private set; }

    public static void Init()
    {
        root = new SceneObject(nameof(ETManager)) { Persistent = true };
        root.MoveToFirst();
    }

    public static void Dispose() => root?.DestroyNow();

    public static string GetActiveScene() => World.SceneName;

    /// <summary>The last child of a name wins; fields that match no child keep their values.</summary>
    public static void AutoBindSceneObject(object target, SceneObject? sceneObject, string? rootPath = null)
    {
        if (sceneObject is not { IsAlive: true }) return;
        var holder = string.IsNullOrEmpty(rootPath) ? sceneObject : sceneObject.Find(rootPath)
            ?? throw new ArgumentException($"{sceneObject} has no descendant '{rootPath}'.", nameof(rootPath));
        foreach (var child in holder.Children.ToList())
        {
            if (FindField(target.GetType(), child.Name) is not { } field) continue;
            switch (child.Tag)
            {
                case arrayTag:
                    BindArray(target, field, child);
                    break;
                case dictionaryTag:
                    BindDictionary(target, field, child);
                    break;
                default:
                    // A child without a component of the field's type leaves the field untouched.
                    if (Part(child, field.FieldType) is { } part) field.SetValue(target, part);
                    break;
            }
        }
    }

    public static T BindEntity<T>(SceneObject sceneObject, bool isAddAdapater = false) where T : ETComponent, new()
    {
        var id = sceneObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Same form as Key: type A.B and instance id 42 give "A.B:42", so GetEntity with "42"
        // finds it too.
        var key = typeof(T).FullName + ":" + id;
        if (entityDic.TryGetValue(key, out var known))
        {
            // A known entity is only reset; SetEntity and the adapter are not repeated, and
            // isAddAdapater has no effect.
            known.Reset();
            return (T)known;
        }
        var entity = new T();
        entity.SetEntity(sceneObject, id);
        entity.Reset();
        if (isAddAdapater) entity.AddAdapater(sceneObject, true);
        // Registered last, so an entity whose setup throws is not found later.
        entityDic[key] = entity;
        return entity;
    }

    public static T ShowEntity<T>(string? entityId, bool isActive = true) where T : ETComponent, new()
    {
        var key = Key<T>(entityId);
        if (!entityDic.ContainsKey(key))
        {
            var entity = new T();
            var sceneObject = new SceneObject(key, root, active: false);
            entity.SetEntity(sceneObject, entityId ?? "");
            entity.AddAdapater(sceneObject, false);
            entityDic[key] = entity;
        }
        var shown = (T)entityDic[key];
        // Reset comes before Show, so the starting state is in place when a hidden object appears.
        shown.Reset();
        if (isActive) shown.Show();
        return shown;
    }

    /// <summary>
    /// T must be the type that was registered: asking by a base class builds another key and gives
    /// null.
    /// </summary>
    public static T? GetEntity<T>(string? entityId) where T : ETComponent => entityDic.GetValue(Key<T>(entityId), null!) as T;

    public static void HideEntity<T>(string? entityId) where T : ETComponent => GetEntity<T>(entityId)?.Hide();

    private static string Key<T>(string? entityId) => typeof(T).FullName + (string.IsNullOrEmpty(entityId) ? "" : ":" + entityId);

    /// <summary>
    /// Climbs the base classes one at a time, since reflection does not return a base class's
    /// private fields from the derived type; the most derived match wins.
    /// </summary>
    private static FieldInfo? FindField(Type? type, string name)
    {
        for (; type != null; type = type.BaseType)
            if (type.GetField(name, Declared) is { } field) return field;
        return null;
    }

    /// <summary>The child itself for a scene-object kind, else its component of the kind, or null.</summary>
    private static object? Part(SceneObject child, Type kind) =>
        kind == typeof(SceneObject) ? child : child.GetComponent(kind);

    private static void BindArray(object target, FieldInfo field, SceneObject holder)
    {
        var kind = field.FieldType;
        var elements = holder.Children;
        if (kind.IsArray)
        {
            var array = Array.CreateInstance(kind.GetElementType()!, elements.Count);
            // A child without the wanted part leaves null in its place, so index i still stands
            // for the child at i.
            for (var i = 0; i < elements.Count; i++) array.SetValue(Part(elements[i], kind.GetElementType()!), i);
            field.SetValue(target, array);
        }
        else if (kind.IsGenericType && kind.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(kind)!;
            foreach (var element in elements) list.Add(Part(element, kind.GenericTypeArguments[0]));
            field.SetValue(target, list);
        }
    }

    private static void BindDictionary(object target, FieldInfo field, SceneObject holder)
    {
        // The field must be a constructible dictionary type with text keys; its second type
        // argument is the kind of part stored.
        var map = (IDictionary)Activator.CreateInstance(field.FieldType)!;
        var valueKind = field.FieldType.GenericTypeArguments[1];
        foreach (var element in holder.Children)
        {
            // Here the first child of a repeated name stays, whereas for fields matched by name
            // the last one wins.
            if (string.IsNullOrEmpty(element.Name)) Log.Warning("未命名,无法载入字典");
            else if (map.Contains(element.Name)) Log.Warning("名称重复，无法载入字典");
            else map[element.Name] = Part(element, valueKind);
        }
        field.SetValue(target, map);
    }
}

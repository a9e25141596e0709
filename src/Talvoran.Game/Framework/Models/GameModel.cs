using System.Reflection;
using Talvoran.Game.Net.Models;

namespace Talvoran.Game.Framework.Models;

/// <summary>The registry of the player-side models: it makes each once, re-initialises them all and injects them.</summary>
public static partial class GameModel
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static Dictionary<string, BaseModel>? dict;

    /// <summary>Makes the models on the first call; every call re-initialises all of them in registration order.</summary>
    public static void Init()
    {
        if (dict == null)
        {
            dict = [];
            // The order is the order in which the models hear one event.
            Add<UserModel>();
            Add<ConfigModel>();
            Add<RoleModel>();
            Add<ADModel>();
            Add<EmailModel>();
            Add<RedPointModel>();
        }
        foreach (var model in dict.Values.ToList()) model.Init();
    }

    /// <summary>The model of that type; an unregistered one is logged and raises a missing-key failure.</summary>
    public static T Get<T>() where T : BaseModel
    {
        var name = typeof(T).Name;
        if (dict == null || !dict.TryGetValue(name, out var model))
        {
            Log.Error(Unregistered(name));
            throw new KeyNotFoundException(Unregistered(name));
        }
        return (T)model;
    }

    /// <summary>Sets every field of a model type, in the target's class and its bases, to the registered model.</summary>
    public static void AutoBindModel(object target)
    {
        for (var type = target.GetType(); type != null; type = type.BaseType) SetFieldInfo(type, target);
    }

    private static void Add<T>() where T : BaseModel, new()
    {
        if (dict!.ContainsKey(typeof(T).Name)) return;
        dict[typeof(T).Name] = new T();
    }

    private static void SetFieldInfo(Type type, object target)
    {
        foreach (var field in type.GetFields(Declared))
        {
            if (!IsModel(field.FieldType)) continue;
            var name = field.FieldType.Name;
            if (dict != null && dict.TryGetValue(name, out var model)) field.SetValue(target, model);
            else Log.Error(Unregistered(name));
        }
    }

    private static bool IsModel(Type type)
    {
        for (Type? walk = type; walk != null; walk = walk.BaseType)
            if (walk == typeof(BaseModel)) return true;
        return false;
    }

    private static string Unregistered(string name) => "请先注册数据模型:GameModel.Init 中\nAdd<" + name + ">();";
}

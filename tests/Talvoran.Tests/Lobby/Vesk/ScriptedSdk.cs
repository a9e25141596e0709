using Talvoran.Game.Lobby.Vesk;
using Talvoran.Platform.Bridge;

namespace Talvoran.Tests.Lobby.Vesk;

/// <summary>An SDK layer that writes down every call the game makes of its managers, and can answer as the layer would.</summary>
public sealed class ScriptedSdk : IHostBridge
{
    private readonly Dictionary<string, object> managers = new()
    {
        ["adSdkManager"] = "ad",
        ["userSdkManager"] = "user",
        ["paySdkManager"] = "pay",
        ["veskTools"] = "tools",
    };

    public List<string> Calls { get; } = [];

    public static ScriptedSdk Install()
    {
        var sdk = new ScriptedSdk();
        HostBridge.Current = sdk;
        return sdk;
    }

    /// <summary>The calls made of one manager, such as "ad", as "method(arg,arg)".</summary>
    public List<string> Of(string manager) =>
        Calls.Where(call => call.StartsWith(manager + ".", StringComparison.Ordinal)).Select(call => call[(manager.Length + 1)..]).ToList();

    public static void Advert(AdEvent flag) => Send(SdkEvent.AdEvent, (int)flag);

    public static void Send(SdkEvent type, int flag, string extend = "") =>
        SdkManager.Instance.OnEventMsg(Json(("eventType", (int)type), ("eventFlag", flag), ("extend", extend)));

    /// <summary>A callback record as the layer writes it.</summary>
    public static string Json(params (string Key, object Value)[] members) =>
        JsonMapper.ToJson(members.ToDictionary(member => member.Key, member => member.Value));

    public object? GetStatic(string className, string fieldName) =>
        className == SdkManager.JavaClass ? managers.GetValueOrDefault(fieldName) : null;

    public object? CallStatic(string className, string methodName, params object?[] args) => null;

    /// <summary>A builder's setters answer the builder, as builders do.</summary>
    public object? Call(object target, string methodName, params object?[] args)
    {
        Calls.Add($"{target}.{methodName}({string.Join(",", args)})");
        return target is "builder" ? target : null;
    }

    public object? New(string className, params object?[] args) => className.EndsWith("$Builder", StringComparison.Ordinal) ? "builder" : null;
}

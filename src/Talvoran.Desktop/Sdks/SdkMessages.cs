/*
 * Packs each callback into a JSON record and sends it through HostBridge to one named target, with
 * OnEventMsg for events and OnFailEventMsg for failures.
 */
using Talvoran.Platform.Bridge;
using Talvoran.Platform.Json;

namespace Talvoran.Desktop.Sdks;

/// <summary>The callbacks that the SDK layer sends to the game's bridge object, as their JSON records.</summary>
internal static class SdkMessages
{
    public const string Target = "SdkManager";
    public const int User = 1;
    public const int Pay = 2;
    public const int Advert = 3;

    /// <summary>
    /// Event(Advert, 14) sends eventType 3, eventFlag 14 and an empty extend; the flag's meaning
    /// depends on the type.
    /// </summary>
    public static void Event(int eventType, int eventFlag) => HostBridge.Send(Target, "OnEventMsg",
        JsonMapper.ToJson(new Dictionary<string, object> { ["eventType"] = eventType, ["eventFlag"] = eventFlag, ["extend"] = "" }));

    public static void Fail(int eventType, int eventFlag, int code, string message) => HostBridge.Send(Target, "OnFailEventMsg",
        JsonMapper.ToJson(new Dictionary<string, object>
        {
            ["eventType"] = eventType,
            ["eventFlag"] = eventFlag,
            ["code"] = code,
            ["message"] = message,
        }));
}

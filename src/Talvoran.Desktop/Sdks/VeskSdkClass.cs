/*
 * Maps the static field names that the game reads to manager objects, which it then calls through
 * DesktopBridge.Call.
 */
namespace Talvoran.Desktop.Sdks;

/// <summary>The SDK layer's entry class: its four managers in static fields.</summary>
internal sealed class VeskSdkClass(DesktopAdverts adverts) : IHostClass
{
    public const string Name = "com.vesk.sdks.SdkManager";

    private readonly DesktopUsers users = new();
    private readonly DesktopPayments payments = new();
    private readonly DesktopTools tools = new();

    /// <summary>
    /// Hands out the same object on each read, so state such as a loaded video lasts between calls.
    /// An unknown name gives null.
    /// </summary>
    public object? GetStatic(string fieldName) => fieldName switch
    {
        "userSdkManager" => users,
        "paySdkManager" => payments,
        "adSdkManager" => adverts,
        "veskTools" => tools,
        _ => null,
    };
}

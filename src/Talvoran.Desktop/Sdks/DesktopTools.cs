namespace Talvoran.Desktop.Sdks;

/// <summary>The SDK layer's small tools: toasts, and a chat group that cannot be joined from here.</summary>
internal sealed class DesktopTools : IHostInstance
{
    public const string NoGroup = "桌面版无法加入官方群";

    public object? Call(string methodName, object?[] args)
    {
        switch (methodName)
        {
            case "showToast" when args is [string message, ..]:
                Overlay.Toast(message);
                return null;
            case "joinQQGroup":
                Overlay.Toast(NoGroup);
                return false;
            case "isCN":
                return false;
            case "getMetaDataValue" or "getSha1":
                return "";
            default:
                return null;
        }
    }
}

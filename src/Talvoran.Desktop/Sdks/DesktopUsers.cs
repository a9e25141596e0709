namespace Talvoran.Desktop.Sdks;

/// <summary>The SDK layer's login: there is no account service on the desktop, so every login fails, and says so.</summary>
internal sealed class DesktopUsers : IHostInstance
{
    public const string NoLogin = "桌面版不支持渠道登录";

    public object? Call(string methodName, object?[] args)
    {
        switch (methodName)
        {
            case "login":
                Overlay.Toast(NoLogin);
                SdkMessages.Event(SdkMessages.User, 2);
                break;
            case "exit":
                Host.Quit();
                break;
        }
        return null;
    }
}

using Talvoran.Platform.Bridge;
using Talvoran.Platform.Widgets;

namespace Talvoran.Desktop.Sdks;

/// <summary>
/// A channel's class with the device's ids in static fields; the publisher's also has the privacy window, the
/// floating ball and its age tips (none: the game's own text serves).
/// </summary>
internal sealed class DeviceClass(string deviceId, bool publisher) : IHostClass
{
    public const string Miravel = "com.vesk.miravel.Miravel";
    public const string Pontiq = "com.vesk.pontiq.Pontiq";

    /// <summary>The ball's tap on a phone opens the publisher's user centre, which the desktop does not have.</summary>
    public const string NoUserCentre = "桌面版没有渠道用户中心";

    private Panel? ball;

    public object? GetStatic(string fieldName) =>
        fieldName is "deviceID" or "installID" or "ssID" or "uuID" ? deviceId : null;

    public object? CallStatic(string methodName, object?[] args)
    {
        if (!publisher) return null;
        switch (methodName)
        {
            case "fetchAgeLimitTips":
                return "";
            case "openPersonalPrivacySettingWindow" when args is [IHostProxy listener, ..]:
                OpenPrivacyWindow(listener);
                break;
            case "createBall":
                CreateBall();
                break;
        }
        return null;
    }

    private static void OpenPrivacyWindow(IHostProxy listener)
    {
        var window = Overlay.Show("Privacy");
        listener.Invoke("onShow");
        (window.Find("card/closeBtn") as Button)?.Click.Add(_ =>
        {
            window.RemoveFromParent();
            listener.Invoke("onClose");
        });
    }

    private void CreateBall()
    {
        if (ball != null) return;
        ball = Overlay.Show("Ball", false);
        ball.Position = new Vector2(UiRoot.Instance.Width - ball.Width - 8, 480);
        ((Button)ball).Click.Add(_ => Overlay.Toast(NoUserCentre));
    }
}

namespace Talvoran.Desktop.Sdks;

/// <summary>The SDK layer's payment: nothing can be bought on the desktop, so every purchase fails.</summary>
internal sealed class DesktopPayments : IHostInstance
{
    public const string NoPayment = "桌面版不支持支付";

    public object? Call(string methodName, object?[] args)
    {
        if (methodName != "payByProduct") return null;
        Overlay.Toast(NoPayment);
        SdkMessages.Event(SdkMessages.Pay, 1);
        return null;
    }
}

/*
 * Sends a product to the SDK layer as JSON and reports the purchase back to the caller.
 * PayByProduct locks the UI and remembers one product and one callback; OnEventMsg, fed by
 * SdkManager, hands that same product to the callback on success and releases the lock on either
 * result.
 */
namespace Talvoran.Game.Lobby.Vesk;

/// <summary>Purchases through the SDK layer; the game sells nothing, so nothing calls it.</summary>
public sealed class PaySdkManager
{
    private readonly JavaObject paySdkManager = JavaObject.FromStatic(SdkManager.JavaClass, nameof(paySdkManager));

    public ProductInfo? mProductInfo;
    private Action<ProductInfo>? mPayCallBack;

    public void PayByProduct(ProductInfo productInfo, Action<ProductInfo>? payCallBack, float timeoutInterval, Action? timeoutCallBack)
    {
        SdkManager.Instance.ShowUILock(timeoutInterval, () => timeoutCallBack?.Invoke());
        mProductInfo = productInfo;
        mPayCallBack = payCallBack;
        paySdkManager.Call("payByProduct", JsonMapper.ToJson(productInfo));
    }

    public void OnEventMsg(int flag, string? extend)
    {
        switch ((PayEvent)flag)
        {
            case PayEvent.PaySucc:
                // Cleared before it is called, so a repeated success event does not deliver the
                // product twice.
                var paid = mPayCallBack;
                mPayCallBack = null;
                // The callback runs while the UI is still locked; the lock is released on the next
                // line.
                if (mProductInfo != null) paid?.Invoke(mProductInfo);
                SdkManager.Instance.HideUILock();
                break;
            case PayEvent.PayFail:
                SdkManager.Instance.HideUILock();
                break;
        }
    }
}

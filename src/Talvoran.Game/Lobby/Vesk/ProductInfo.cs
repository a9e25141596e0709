namespace Talvoran.Game.Lobby.Vesk;

/// <summary>A product to buy, sent to the SDK layer as JSON.</summary>
public sealed class ProductInfo
{
    public string? productId;
    public string? productName;
    public string? productDes;
    public string? transNo;
    public string? accessKey;
    public string? productPrice;
    public int payType;
}

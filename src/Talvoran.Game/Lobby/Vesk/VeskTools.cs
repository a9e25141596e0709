/*
 * Wraps small Java helper calls, each of which goes straight to the Java object and returns its
 * answer.
 */
namespace Talvoran.Game.Lobby.Vesk;

/// <summary>Small tools of the SDK layer: the chat group, toasts, metadata.</summary>
public sealed class VeskTools
{
    private readonly JavaObject veskTools = JavaObject.FromStatic(SdkManager.JavaClass, nameof(veskTools));

    public bool useServerIpCN;
    public bool serverIpCN = true;

    /// <summary>
    /// With useServerIpCN set, serverIpCN decides and Java is not asked; otherwise serverIpCN has
    /// no effect.
    /// </summary>
    public bool IsCN() => useServerIpCN ? serverIpCN : veskTools.Call<bool>("isCN");

    public bool JoinQQGroup(string key) => veskTools.Call<bool>("joinQQGroup", key);

    public string? GetDataValueByKey(string key) => veskTools.Call<string>("getMetaDataValue", key);

    public void ShowMsg(string msg) => veskTools.Call("showToast", msg);

    public string? GetSha1() => veskTools.Call<string>("getSha1");
}

namespace Talvoran.Game.Lobby.Channels;

/// <summary>Channel 1's login SDK. This build has none, so its hooks are empty and its login never calls back.</summary>
public static class QuillonSDK
{
    public const string ClientId = "quillon-talvoran";

    public static string? openid;
    public static string? unionid;
    public static bool isInit;
    public static Action<string, string>? callBack;

    public static void Init()
    {
    }

    public static Task Login(Action<string, string> loginCallBack) => Task.CompletedTask;

    public static void Startup(bool useQuilLogin, string openId, Action<string, string> startupCallBack)
    {
    }

    public static void Logout()
    {
    }
}

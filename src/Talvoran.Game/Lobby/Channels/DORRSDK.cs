/*
 * Starts a Java anti-addiction SDK through the host bridge and records the user it reports.
 * OnBegin fetches the context object, then InitSDK builds the parameters and registers
 * UnionFcmListenerProxy. The SDK later calls Invoke, which passes the onFcm codes to OnFcm: one
 * code reads the user id, another shuts the game down. The outcome is left in the static fields
 * userId and isOk. On other channels and in the editor nothing is started.
 */
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Vesk;
using Talvoran.Platform.Bridge;

namespace Talvoran.Game.Lobby.Channels;

/// <summary>
/// Channel 2's anti-addiction SDK, started from the app's root object. The user id it reports is the player's account
/// on that channel; it arrives on the host's thread, which only writes it.
/// </summary>
public sealed class DORRSDK : SceneComponent
{
    public const string ContextClass = "com.vesk.dorrinkai.DorrContext";
    public const string SdkClass = "com.dorrinkai.fcm.UnionFcmSDK";
    public const string BuilderClass = "com.dorrinkai.fcm.UnionFcmParam$Builder";
    public const string LaunchClass = "com.dorrinkai.fcm.LaunchActivity";
    public const string SettingsName = "Dorrinkai";
    public const string EmptyUser = "用户数据为空";
    /// <summary>
    /// OnFcm acts on this code and CodeExit only; other codes pass without effect.
    /// </summary>
    public const int CodeUser = 100;
    public const int CodeExit = 2005;
    private const int Portrait = 1;

    /// <summary>
    /// Volatile because the host's thread writes these fields while other threads may read them.
    /// The id is written before isOk, so a thread that sees the flag turn true also sees that
    /// write.
    /// </summary>
    public static volatile string? userId;
    public static volatile bool isOk;

    private JavaObject? dorrContext;
    private string? fcmSDKClass;

    protected override void OnBegin()
    {
        if (App.Instance.channelID != ChannelID.Dorrinkai || EditorExtension.isEditor) return;
        // Must come before InitSDK, which passes the context's activity to the SDK and the context
        // itself to the listener.
        dorrContext = JavaObject.FromStatic(ContextClass, "instance");
        InitSDK();
    }

    private void InitSDK()
    {
        var settings = ChannelSettings.Of(SettingsName);
        var bridge = HostBridge.Current;
        var builder = bridge.New(BuilderClass);
        // Without a builder the set-up ends here: no listener is registered and fcmSDKClass stays
        // null.
        if (builder == null) return;
        // Each call goes to the object the previous one returned, and build comes last because its
        // result is the parameter object for initSDK. Settings missing from the asset arrive here
        // as empty strings.
        builder = bridge.Call(builder, "setGameId", settings.GameId);
        builder = bridge.Call(builder!, "setDefaultPassword", settings.DefaultPassword);
        builder = bridge.Call(builder!, "setContact", settings.Contact);
        builder = bridge.Call(builder!, "setOrientation", Portrait);
        var parameters = bridge.Call(builder!, "build");
        fcmSDKClass = SdkClass;
        bridge.CallStatic(fcmSDKClass, "initSDK", dorrContext?.Call<object>("getActivity"), parameters, new UnionFcmListenerProxy(dorrContext));
        bridge.CallStatic(fcmSDKClass, "setDebug", false);
    }

    /// <summary>The SDK's listener; called on the host's thread.</summary>
    public sealed class UnionFcmListenerProxy(JavaObject? context) : IHostProxy
    {
        public object? Invoke(string methodName, params object?[] args)
        {
            // The first argument has to be an int; other callbacks and argument shapes are
            // ignored. The listener has no value to give back, hence null.
            if (methodName == "onFcm" && args is [int code, ..]) OnFcm(code);
            return null;
        }

        private void OnFcm(int code)
        {
            var bridge = HostBridge.Current;
            switch (code)
            {
                case CodeExit:
                    // Read before the finish and exit calls, so the test below reflects the state
                    // before they ran. Host.Quit follows only if a launch activity existed.
                    var launch = bridge.GetStatic(LaunchClass, "launchActivity");
                    if (context?.Call<object>("getActivity") is { } activity) bridge.Call(activity, "finish");
                    bridge.CallStatic(LaunchClass, "exit");
                    if (launch != null) Host.Quit();
                    break;
                case CodeUser:
                    var user = bridge.CallStatic(SdkClass, "getUser");
                    var id = user == null ? null : bridge.Call(user, "getUserId") as string;
                    // A missing or empty id is stored as well, but it raises the toast and does
                    // not set isOk.
                    userId = id;
                    if (string.IsNullOrEmpty(id)) JavaObject.FromStatic(SdkManager.JavaClass, "veskTools").Call("showToast", EmptyUser);
                    else isOk = true;
                    break;
            }
        }
    }
}

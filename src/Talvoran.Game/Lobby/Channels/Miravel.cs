using Talvoran.Game.Framework.Startup;
using Talvoran.Platform.Audio;
using Talvoran.Platform.Bridge;

namespace Talvoran.Game.Lobby.Channels;

/// <summary>The publisher's channel: device ids, age-rating tips, the privacy-settings window and the floating ball.</summary>
public static class Miravel
{
    public const string JavaClass = "com.vesk.miravel.Miravel";

    /// <summary>The listener volume while the privacy window is shown.</summary>
    public static float tempVolume;

    public static string GetDeviceID() => ChannelDevice.Read(JavaClass, "deviceID", true);

    public static string GetInstallID() => ChannelDevice.Read(JavaClass, "installID", false);

    public static string GetSSID() => ChannelDevice.Read(JavaClass, "ssID", false);

    public static string GetUUID() => ChannelDevice.Read(JavaClass, "uuID", false);

    public static string FetchAgeLimitTips() =>
        EditorExtension.isEditor ? "" : HostBridge.Current.CallStatic(JavaClass, "fetchAgeLimitTips") as string ?? "";

    /// <summary>The game is silent while the window is shown.</summary>
    public static void OpenPersonalPrivacySettingWindow()
    {
        if (EditorExtension.isEditor) return;
        HostBridge.Current.CallStatic(JavaClass, "openPersonalPrivacySettingWindow", new PersonalWindowListenerProxy());
    }

    public static void CreateBall()
    {
        if (!EditorExtension.isEditor) HostBridge.Current.CallStatic(JavaClass, "createBall");
    }

    /// <summary>Called by the host on its own thread; it only touches the listener volume.</summary>
    public sealed class PersonalWindowListenerProxy : IHostProxy
    {
        public object? Invoke(string methodName, params object?[] args)
        {
            switch (methodName)
            {
                case "onShow":
                    tempVolume = Mixer.ListenerVolume;
                    Mixer.ListenerVolume = 0;
                    break;
                case "onClose":
                    Mixer.ListenerVolume = tempVolume;
                    break;
            }
            return null;
        }
    }
}

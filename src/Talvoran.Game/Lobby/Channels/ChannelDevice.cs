using Talvoran.Game.Framework.Startup;
using Talvoran.Platform.Bridge;

namespace Talvoran.Game.Lobby.Channels;

/// <summary>The device ids that a channel's host class keeps in static fields; a developer's run uses the engine's id.</summary>
internal static class ChannelDevice
{
    public static string Read(string javaClass, string field, bool engineInEditor)
    {
        if (EditorExtension.isEditor) return engineInEditor ? Host.DeviceId : "";
        return HostBridge.Current.GetStatic(javaClass, field) as string ?? "";
    }
}

/*
 * Reads four ids from static fields of the channel's Java class through ChannelDevice.Read, which
 * turns a missing value into an empty string.
 */
namespace Talvoran.Game.Lobby.Channels;

/// <summary>Channel 4's device ids.</summary>
public static class Pontiq
{
    public const string JavaClass = "com.vesk.pontiq.Pontiq";

    /// <summary>
    /// The true flag gives the engine's device id in the editor, where the other three ids are
    /// empty.
    /// </summary>
    public static string GetDeviceID() => ChannelDevice.Read(JavaClass, "deviceID", true);

    public static string GetInstallID() => ChannelDevice.Read(JavaClass, "installID", false);

    public static string GetSSID() => ChannelDevice.Read(JavaClass, "ssID", false);

    public static string GetUUID() => ChannelDevice.Read(JavaClass, "uuID", false);
}

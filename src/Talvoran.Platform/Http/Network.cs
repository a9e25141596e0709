using System.Net.NetworkInformation;

namespace Talvoran.Platform.Http;

/// <summary>Whether the machine can reach anything. The game's own server may run on this machine, so loopback counts.</summary>
public static class Network
{
    /// <summary>For the harness, to play a machine that is offline; null asks the system.</summary>
    public static bool? Override { get; set; }

    public static bool IsReachable => Override ?? Interfaces().Any();

    /// <summary>Through a mobile carrier: a desktop has none.</summary>
    public static bool IsReachableByCarrier => Override ?? Interfaces().Any(n => n.NetworkInterfaceType == NetworkInterfaceType.Wwanpp
        || n.NetworkInterfaceType == NetworkInterfaceType.Wwanpp2);

    public static bool IsReachableByLocalNetwork => Override ?? Interfaces().Any(n => n.NetworkInterfaceType
        is not (NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2));

    private static IEnumerable<NetworkInterface> Interfaces()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Where(n => n.OperationalStatus is OperationalStatus.Up
                or OperationalStatus.Unknown);
        }
        catch (NetworkInformationException)
        {
            return [];
        }
    }
}

using Talvoran.Platform.Bridge;

namespace Talvoran.Desktop.Sdks;

/// <summary>Puts the desktop's answers in place of the phone's SDK layer.</summary>
internal static class DesktopSdks
{
    /// <summary>Installs the bridge; <paramref name="claimReward"/> makes the signed claim of a watched video.</summary>
    public static DesktopBridge Install(string dataFolder, Func<Task> claimReward)
    {
        var deviceId = DeviceIdentity.LoadOrCreate(dataFolder);
        Host.DeviceId = deviceId;
        var bridge = new DesktopBridge(new Dictionary<string, IHostClass>
        {
            [VeskSdkClass.Name] = new VeskSdkClass(new DesktopAdverts(claimReward)),
            [DeviceClass.Miravel] = new DeviceClass(deviceId, publisher: true),
            [DeviceClass.Pontiq] = new DeviceClass(deviceId, publisher: false),
            [DorrClasses.Context] = new DorrContextClass(),
            [DorrClasses.Builder] = new FcmBuilderClass(),
            [DorrClasses.Sdk] = new FcmSdkClass(deviceId),
            [DorrClasses.Launch] = new LaunchClass(),
        });
        HostBridge.Current = bridge;
        return bridge;
    }
}

using Talvoran.Platform.Bridge;

namespace Talvoran.Desktop.Sdks;

/// <summary>
/// Channel 2's anti-addiction SDK: once started it reports, on a thread of its own, the user of this device, whose id
/// is the player's account on that channel.
/// </summary>
internal sealed class FcmSdkClass(string deviceId) : IHostClass
{
    public const int UserReady = 100;

    private const int IdDigits = 24;

    private readonly User user = new(UserOf(deviceId));

    public FcmBuilderClass.Builder? Parameters { get; private set; }

    /// <summary>The channel's user id of this device, short enough for an account name.</summary>
    public static string UserOf(string deviceId) => "dorr" + deviceId[..Math.Min(IdDigits, deviceId.Length)];

    public object? CallStatic(string methodName, object?[] args)
    {
        switch (methodName)
        {
            case "initSDK" when args is [_, var parameters, IHostProxy listener]:
                Parameters = parameters as FcmBuilderClass.Builder;
                Task.Run(() => listener.Invoke("onFcm", UserReady, ""));
                break;
            case "getUser":
                return user;
        }
        return null;
    }

    private sealed class User(string id) : IHostInstance
    {
        public object? Call(string methodName, object?[] args) => methodName == "getUserId" ? id : null;
    }
}

namespace Talvoran.Game.Lobby.Vesk;

/// <summary>
/// The bridge to the host's SDK layer, on the persistent scene object "SdkManager": it makes the four managers on first
/// use, hands the layer's callbacks to the manager they concern, and keeps the one time-out of the UI lock.
/// </summary>
public sealed partial class SdkManager : SceneComponent
{
    public const string ObjectName = "SdkManager";
    public const string JavaClass = "com.vesk.sdks.SdkManager";

    private static SdkManager? instance;
    private static SceneObject? sceneObject;
    private static bool inited;

    private UserSdkManager? userSdkManager;
    private PaySdkManager? paySdkManager;
    private AdSdkManager? adSdkManager;
    private VeskTools? veskToolsManager;

    public readonly MessageInfo mMessageInfo = new();
    public readonly FailInfo mFailInfo = new();

    public Action<FailInfo>? mFailEventCallBack;

    public static SdkManager Instance
    {
        get
        {
            if (sceneObject is not { IsAlive: true } && !inited)
                sceneObject = World.Find(ObjectName) ?? new SceneObject(ObjectName) { Persistent = true };
            if (sceneObject != null && instance == null && !inited)
            {
                instance = sceneObject.GetComponent<SdkManager>() ?? sceneObject.AddComponent<SdkManager>();
                inited = true;
            }
            return instance!;
        }
    }

    public UserSdkManager userSdk => userSdkManager ??= new UserSdkManager();

    public PaySdkManager paySdk => paySdkManager ??= new PaySdkManager();

    public AdSdkManager adSdk => adSdkManager ??= new AdSdkManager(this);

    public VeskTools veskTools => veskToolsManager ??= new VeskTools();

    /// <summary>Installs the one failure callback, in place of any earlier one.</summary>
    public void SetFailEventCallBack(Action<FailInfo>? callBack) => mFailEventCallBack = callBack;

    /// <summary>A callback of the SDK layer, sent to this object by name.</summary>
    public void OnEventMsg(string json)
    {
        JsonMapper.Overwrite(json, mMessageInfo);
        switch ((SdkEvent)mMessageInfo.eventType)
        {
            case SdkEvent.UserEvent:
                userSdk.OnEventMsg(mMessageInfo.eventFlag, mMessageInfo.extend);
                break;
            case SdkEvent.PayEvent:
                paySdk.OnEventMsg(mMessageInfo.eventFlag, mMessageInfo.extend);
                break;
            case SdkEvent.AdEvent:
                adSdk.OnEventMsg(mMessageInfo.eventFlag, mMessageInfo.extend);
                break;
        }
    }

    /// <summary>A failure of the SDK layer; dropped while no callback is installed.</summary>
    public void OnFailEventMsg(string json)
    {
        JsonMapper.Overwrite(json, mFailInfo);
        mFailEventCallBack?.Invoke(mFailInfo);
    }

    /// <summary>A second bridge object made by hand answers like the first, which stays the one found.</summary>
    protected override void OnCreate() => instance ??= this;
}

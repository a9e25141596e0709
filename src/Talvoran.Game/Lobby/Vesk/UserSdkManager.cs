/*
 * Passes login, logout and exit to a Java object and takes the outcome back through OnEventMsg.
 * Login and Logout store one callback, start the Java call and return; the matching success event
 * later updates mLoginRet and logined and runs that callback. The logined flag decides which of
 * the two calls goes through, and a refused call only shows a toast.
 */
namespace Talvoran.Game.Lobby.Vesk;

/// <summary>Login through the SDK layer. Nothing in the game logs in this way; the login screen asks only about Apple.</summary>
public sealed class UserSdkManager
{
    public const string AlreadyIn = "已登录!";
    public const string NotIn = "未登录!";

    /// <summary>
    /// The C# field name is itself the name passed to the Java lookup, so renaming this field
    /// changes what is looked up.
    /// </summary>
    private readonly JavaObject userSdkManager = JavaObject.FromStatic(SdkManager.JavaClass, nameof(userSdkManager));

    public bool logined;
    public LoginRet? mLoginRet;
    private Action<LoginRet>? mLoginCallBack;
    private Action? mLogoutCallBack;

    /// <summary>Sign in with Apple exists on no platform of this build.</summary>
    public static bool IsCurrentPlatformSupported() => false;

    public static void LoginSignInWithAppleID(Action<bool, string> callBack)
    {
    }

    public static void UpdateSignInWithAppleID()
    {
    }

    public void Login(LoginType type, Action<LoginRet>? loginCallBack, float timeoutInterval, Action? timeoutCallBack)
    {
        // A refused login takes no UI lock and runs neither of the two callbacks.
        if (logined)
        {
            SdkManager.Instance.veskTools.ShowMsg(AlreadyIn);
            return;
        }
        SdkManager.Instance.ShowUILock(timeoutInterval, () => timeoutCallBack?.Invoke());
        mLoginCallBack = loginCallBack;
        userSdkManager.Call("login", (int)type);
    }

    public void Logout(Action? callBack)
    {
        if (!logined)
        {
            SdkManager.Instance.veskTools.ShowMsg(NotIn);
            return;
        }
        mLogoutCallBack = callBack;
        userSdkManager.Call("logout");
    }

    public void Exit() => userSdkManager.Call("exit");

    public void OnEventMsg(int flag, string? extend)
    {
        switch ((UserEvent)flag)
        {
            case UserEvent.LoginSucc:
                // One LoginRet is reused across logins. With an empty extend it keeps the values
                // it already has.
                mLoginRet ??= new LoginRet();
                if (!string.IsNullOrEmpty(extend)) JsonMapper.Overwrite(extend, mLoginRet);
                // The field is emptied before the callback runs, so a callback stored during that
                // run is not wiped afterwards.
                var login = mLoginCallBack;
                mLoginCallBack = null;
                login?.Invoke(mLoginRet);
                SdkManager.Instance.HideUILock();
                logined = true;
                break;
            case UserEvent.LoginFail or UserEvent.LoginCancel:
                SdkManager.Instance.HideUILock();
                break;
            case UserEvent.LogoutSucc:
                // The object itself stays, so code still holding it sees the cleared identity too.
                if (mLoginRet != null)
                {
                    mLoginRet.loginType = (int)LoginType.None;
                    mLoginRet.name = mLoginRet.openId = mLoginRet.accessToken = null;
                }
                logined = false;
                var logout = mLogoutCallBack;
                mLogoutCallBack = null;
                logout?.Invoke();
                break;
        }
    }
}

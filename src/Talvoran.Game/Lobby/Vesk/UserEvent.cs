namespace Talvoran.Game.Lobby.Vesk;

/// <summary>What the native login side reports; the numbers are its own.</summary>
public enum UserEvent
{
    LoginSucc = 1,
    LoginFail = 2,
    LoginCancel = 3,
    LogoutSucc = 11,
    LogoutFail = 12,
    LoginGameCenterSucc = 101,
    LoginGameCenterFail = 102,
}

namespace Talvoran.Game.Lobby.Vesk;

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

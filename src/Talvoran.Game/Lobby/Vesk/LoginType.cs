namespace Talvoran.Game.Lobby.Vesk;

public enum LoginType
{
    None = 0,
    QQLogin = 1,
    WeChat = 2,
}

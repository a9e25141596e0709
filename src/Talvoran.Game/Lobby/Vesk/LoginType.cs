namespace Talvoran.Game.Lobby.Vesk;

/// <summary>The channel a native login goes through.</summary>
public enum LoginType
{
    None = 0,
    QQLogin = 1,
    WeChat = 2,
}

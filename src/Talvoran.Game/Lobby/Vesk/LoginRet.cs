namespace Talvoran.Game.Lobby.Vesk;

/// <summary>The account that an SDK login reported.</summary>
public sealed class LoginRet
{
    public int loginType;
    public string? name;
    public string? openId;
    public string? accessToken;
}

namespace Talvoran.Game.Lobby.Vesk;

/// <summary>A failure reported by the SDK layer; reused like <see cref="MessageInfo"/>.</summary>
public sealed class FailInfo
{
    public int eventType;
    public int eventFlag;
    public int code;
    public string? message;
}

namespace Talvoran.Game.Lobby.Vesk;

/// <summary>A callback of the SDK layer; one record is reused, so a field the text lacks keeps its last value.</summary>
public sealed class MessageInfo
{
    public int eventType;
    public int eventFlag;
    public string? extend;
}

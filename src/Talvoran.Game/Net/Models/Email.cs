namespace Talvoran.Game.Net.Models;

/// <summary>A mail as the game server describes it. It is finished once it is both read and claimed.</summary>
public sealed class Email
{
    public string? id;
    public int receiver;
    public int sender;
    public string? senderName;
    public string? title;
    public string? content;
    public long timeSend;
    public long timeExpiration;
    public EmailType type;
    public bool isRead;
    public bool isGet;
    public List<Item>? items;

    public bool IsFinished => isRead && isGet;
}

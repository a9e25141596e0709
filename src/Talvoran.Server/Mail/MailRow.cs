/*
 * Holds one row of the mails table and shapes it for the client. MailStore fills it from a query,
 * MailCalls asks it whether the attachment is still owed, and the list call sends its JSON.
 */
using System.Text.Json.Nodes;
using Talvoran.Server.Tables;

namespace Talvoran.Server.Mail;

/// <summary>A stored mail; its attachment is a flat list of resource ids and amounts.</summary>
internal sealed class MailRow
{
    private const int SystemMail = 0;

    public long id { get; set; }
    public long playerId { get; set; }
    public string senderName { get; set; } = "";
    public string title { get; set; } = "";
    public string content { get; set; } = "";
    public long timeSend { get; set; }
    public long timeExpiration { get; set; }
    public bool isRead { get; set; }
    public bool isGet { get; set; }
    /// <summary>
    /// Ids and amounts alternate, as MailStore.Send writes them: [5, 100, 7, 2] is 100 of id 5 and
    /// 2 of id 7.
    /// </summary>
    public List<int> items { get; set; } = [];

    /// <summary>
    /// False for a mail without attachment, so such a mail can be deleted without a claim.
    /// </summary>
    public bool CanClaim => !isGet && Reward.Pairs(items).Count > 0;

    public JsonObject ToJson() => new()
    {
        ["id"] = id.ToString(),
        ["receiver"] = playerId,
        ["sender"] = 0,
        ["senderName"] = senderName,
        ["title"] = title,
        ["content"] = content,
        ["timeSend"] = timeSend,
        ["timeExpiration"] = timeExpiration,
        ["type"] = SystemMail,
        ["isRead"] = isRead,
        ["isGet"] = isGet,
        ["items"] = new JsonArray([.. Reward.Pairs(items).Select(r => (JsonNode)new JsonObject { ["sysId"] = r.SysId, ["num"] = r.Num })]),
    };
}

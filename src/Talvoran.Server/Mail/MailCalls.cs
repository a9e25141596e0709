using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Routing;
using Talvoran.Server.Hosting;
using Talvoran.Server.Tables;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Mail;

/// <summary>The mailbox: the list, claiming attachments (which also reads the mail) and deleting.</summary>
internal static class MailCalls
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.PostGame("/email/getList", GetList);
        app.PostGame("/email/getEmails", GetEmails);
        app.PostGame("/email/deleteEmails", DeleteEmails);
    }

    private static void GetList(Exchange x) => x.Change(ChangeId.EmailList, new JsonObject
    {
        ["emails"] = new JsonArray([.. MailStore.All(x, x.Role.playerId).Select(m => (JsonNode)m.ToJson())]),
    });

    private static void GetEmails(Exchange x)
    {
        var claimable = MailStore.Of(x, x.Role.playerId, x.Body.TextList("emailIds")).Where(m => m.CanClaim).ToList();
        if (claimable.Count == 0) throw new Refusal(ResultCode.Conflict, "暂无奖励可领取！");
        foreach (var mail in claimable)
        {
            x.Wallet.Grant(Reward.Pairs(mail.items));
            MailStore.MarkClaimed(x, mail.id);
        }

        x.Change(ChangeId.EmailGet, new JsonArray([.. claimable.Select(m => (JsonNode)new JsonObject
        {
            ["id"] = m.id.ToString(),
            ["isRead"] = true,
            ["isGet"] = true,
        })]));
    }

    /// <summary>
    /// Deletes claimed mails and mails without attachment; one whose attachment is unclaimed refuses the request. A mail
    /// the player deleted before is answered as deleted again, so a delete whose answer was lost can be repeated.
    /// </summary>
    private static void DeleteEmails(Exchange x)
    {
        var (mails, gone) = MailStore.OfOrDeleted(x, x.Role.playerId, x.Body.TextList("emailIds"));
        if (mails.Any(m => m.CanClaim)) throw new Refusal(ResultCode.Conflict, "请先领取邮件奖励");
        foreach (var mail in mails) MailStore.Delete(x, mail);
        x.Change(ChangeId.EmailDelete, new JsonArray([.. mails.Select(m => m.id.ToString()).Concat(gone).Select(id => (JsonNode)id)]));
    }
}

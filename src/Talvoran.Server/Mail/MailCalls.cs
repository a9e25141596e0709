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

    /// <summary>
    /// Pays the attachments and marks their mails claimed. A mail the player claimed before is answered as claimed again,
    /// with the counts of its attachment as they stand and nothing paid, so a claim whose answer was lost can be repeated.
    /// </summary>
    private static void GetEmails(Exchange x)
    {
        var attached = MailStore.Of(x, x.Role.playerId, x.Body.TextList("emailIds")).Where(m => Reward.Pairs(m.items).Count > 0).ToList();
        if (attached.Count == 0) throw new Refusal(ResultCode.Conflict, "暂无奖励可领取！");
        foreach (var mail in attached)
        {
            if (!mail.CanClaim)
            {
                foreach (var reward in Reward.Pairs(mail.items)) x.Wallet.Resend(reward.SysId);
                continue;
            }
            x.Wallet.Grant(Reward.Pairs(mail.items));
            MailStore.MarkClaimed(x, mail.id);
        }

        x.Change(ChangeId.EmailGet, new JsonArray([.. attached.Select(m => (JsonNode)new JsonObject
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

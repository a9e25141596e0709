using Talvoran.Server.Hosting;
using Talvoran.Server.Tables;

namespace Talvoran.Server.Mail;

/// <summary>Reads and writes a player's mails.</summary>
internal static class MailStore
{
    private static readonly long Keep = 30 * ServerClock.Day;

    public static void Send(Exchange x, long playerId, string title, string content, IEnumerable<Reward> rewards) => x.Execute("""
        INSERT INTO mails (playerId, senderName, title, content, timeSend, timeExpiration, items)
        VALUES (@playerId, @senderName, @title, @content, @now, @expires, @items)
        """, new
    {
        playerId,
        senderName = "系统",
        title,
        content,
        now = x.Now,
        expires = x.Now + Keep,
        items = rewards.SelectMany(r => new[] { r.SysId, r.Num }).ToList(),
    });

    public static List<MailRow> All(Exchange x, long playerId) =>
        x.All<MailRow>("SELECT * FROM mails WHERE playerId = @playerId ORDER BY timeSend, id", new { playerId });

    /// <summary>The player's mails of the given ids; an id that is no mail of the player's refuses the request.</summary>
    public static List<MailRow> Of(Exchange x, long playerId, IReadOnlyList<string> ids)
    {
        var mine = All(x, playerId).ToDictionary(m => m.id.ToString());
        var found = ids.Distinct().Select(id => mine.GetValueOrDefault(id)).ToList();
        if (found.Count == 0 || found.Contains(null)) throw new Refusal(Wire.ResultCode.NotFound, "邮件不存在");
        return found!;
    }

    public static void MarkClaimed(Exchange x, long id) => x.Execute("UPDATE mails SET isGet = 1, isRead = 1 WHERE id = @id", new { id });

    /// <summary>
    /// Splits the ids into the player's mails and those the player deleted before (mail ids are never reused); an id
    /// that is neither refuses the request.
    /// </summary>
    public static (List<MailRow> Mails, List<string> Gone) OfOrDeleted(Exchange x, long playerId, IReadOnlyList<string> ids)
    {
        var mine = All(x, playerId).ToDictionary(m => m.id.ToString());
        var gone = x.All<long>("SELECT id FROM deleted_mails WHERE playerId = @playerId", new { playerId }).Select(id => id.ToString()).ToHashSet();
        var wanted = ids.Distinct().ToList();
        if (wanted.Count == 0 || wanted.Any(id => !mine.ContainsKey(id) && !gone.Contains(id))) throw new Refusal(Wire.ResultCode.NotFound, "邮件不存在");
        return ([.. wanted.Where(mine.ContainsKey).Select(id => mine[id])], [.. wanted.Where(gone.Contains)]);
    }

    public static void Delete(Exchange x, MailRow mail)
    {
        x.Execute("DELETE FROM mails WHERE id = @id", new { mail.id });
        x.Execute("INSERT INTO deleted_mails (id, playerId) VALUES (@id, @playerId)", new { mail.id, mail.playerId });
    }
}

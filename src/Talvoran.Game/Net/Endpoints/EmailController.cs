/*
 * Builds the mailbox requests, each a POST with the current token. The Result goes to the caller,
 * while EmailModel updates its mails from separate change events.
 */
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;

namespace Talvoran.Game.Net.Endpoints;

/// <summary>The mailbox endpoints; the mails themselves arrive as mail changes.</summary>
public class EmailController : BaseController
{
    /// <summary>
    /// Passes false to SetShowLock, unlike the other mailbox requests, which keep the request's
    /// default.
    /// </summary>
    public static Task<Result> GetList() => Endpoint.Game("/email/getList").SetShowLock(false).Post();

    public static Task<Result> ReadEmails(List<string> emailIds) => Endpoint.Game("/email/readEmails", ("emailIds", emailIds)).Post();

    public static Task<Result> GetEmails(List<string> emailIds) => Endpoint.Game("/email/getEmails", ("emailIds", emailIds)).Post();

    public static Task<Result> DeleteEmails(List<string> emailIds) =>
        Endpoint.Game("/email/deleteEmails", ("emailIds", emailIds)).Post();

    public static Task<Result> SendEmail(string playerId, List<Item> items) =>
        Endpoint.Game("/email/sendEmail", ("playerId", playerId), ("items", items)).Post();
}

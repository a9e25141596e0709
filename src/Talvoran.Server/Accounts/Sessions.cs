using Talvoran.Server.Hosting;

namespace Talvoran.Server.Accounts;

/// <summary>
/// Which sessions of an identity still count. Every token carries the generation it was issued under; a password change
/// starts a new one, so that whatever was logged in before it has to log in again. An identity never changed is at 0.
/// </summary>
internal static class Sessions
{
    public static long Generation(Exchange x, string openId) =>
        x.One<long?>("SELECT generation FROM sessions WHERE openId = @openId", new { openId }) ?? 0;

    /// <summary>Ends every session open now: tokens issued before this are refused from here on.</summary>
    public static void EndAll(Exchange x, string openId) => x.Execute("""
        INSERT INTO sessions (openId, generation) VALUES (@openId, 1)
        ON CONFLICT (openId) DO UPDATE SET generation = generation + 1
        """, new { openId });
}

/*
 * Builds the role of a player whom RoleCalls.Init finds no role for. It stores the row with full
 * daily counts, makes it the exchange's role, pays the starting diamonds and sends the welcome
 * mail.
 */
using Talvoran.Server.Hosting;
using Talvoran.Server.Mail;
using Talvoran.Server.Tables;

namespace Talvoran.Server.Roles;

/// <summary>What a player gets on entering the game for the first time.</summary>
internal static class NewRole
{
    public const int StartingDiamonds = 100;
    /// <summary>
    /// Sent by mail on top of the starting diamonds, so the player holds 100 at first and 200 once
    /// the mail is claimed.
    /// </summary>
    public const int WelcomeDiamonds = 100;
    public const int WelcomeTickets = 2;
    public const string WelcomeTitle = "欢迎来到塔沃兰";
    public const string WelcomeContent = "指挥官，欢迎加入！这是为你准备的见面礼：钻石和免广告券，祝你守住每一座基地。";

    public static RoleRow Create(Exchange x, string openId)
    {
        var global = x.Tables.Global;
        var role = RoleStore.Create(x, new RoleRow
        {
            openId = openId,
            makeUpNum = global.makeUpNum,
            watchAdNum = global.watchAdNum,
            lastWeeTime = x.Server.Clock.NextMidnight(x.Now),
        });
        role.FreeOfAdverts(x.Now + ServerClock.Day);
        RoleStore.Save(x, role);
        // The wallet calls below name no player, so the role is set on the exchange before them.
        x.UseRole(role);
        x.Wallet.Grant(x.Tables.DiamondId, StartingDiamonds);
        x.Wallet.Save();
        MailStore.Send(x, role.playerId, WelcomeTitle, WelcomeContent,
            [new Reward(x.Tables.DiamondId, WelcomeDiamonds), new Reward(x.Tables.TicketId, WelcomeTickets)]);
        return role;
    }
}

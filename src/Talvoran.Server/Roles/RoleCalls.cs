using Microsoft.AspNetCore.Routing;
using Talvoran.Server.Accounts;
using Talvoran.Server.Hosting;
using Talvoran.Server.Tables;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Roles;

/// <summary>Entering the game, the daily refresh, check-in, notice rewards, gift codes and the rename.</summary>
internal static class RoleCalls
{
    private const int MinNameLength = 2;
    private const int MaxNameLength = 8;
    private const int MaxCodeLength = 64;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.PostAsync("/role/init", Init);
        app.PostGame("/role/freshWee", FreshWee);
        app.PostGame("/Role/getWeek", GetWeek);
        app.PostGame("/Role/getNoticeReward", GetNoticeReward);
        app.PostGame("/Role/getNoticeRewards", GetNoticeRewards);
        app.PostGame("/Role/getCode", GetCode);
        app.PostGame("/Role/changeName", ChangeName);
    }

    /// <summary>Trades the account centre's token for a game token, making the role on the first visit.</summary>
    private static async Task Init(Exchange x)
    {
        var (token, openId) = (x.Body.Text("token"), x.Body.Text("openId"));
        var (owner, generation) = await x.Server.Tokens.ReadAccount(token) ?? throw Refusal.Unauthorized();
        if (!Digest.SameText(owner, openId)) throw new Refusal(ResultCode.Forbidden, "账号验证失败", ResultCode.Forbidden);
        if (generation != Sessions.Generation(x, openId)) throw Refusal.Unauthorized();
        var role = RoleStore.FindByOpenId(x, openId) ?? NewRole.Create(x, openId);
        x.UseRole(role);
        x.Change(ChangeId.Token, x.Server.Tokens.IssueGame(role.playerId, openId, generation));
        x.Change(ChangeId.Items, x.Wallet.AllItems());
        x.SaveRole();
    }

    private static void FreshWee(Exchange x)
    {
        var role = x.Role;
        if (x.Now < role.lastWeeTime) throw new Refusal(ResultCode.UnReadyFresh, "尚未到刷新时间");
        role.watchAdNum = x.Tables.Global.watchAdNum;
        role.makeUpNum = x.Tables.Global.makeUpNum;
        role.lastWeeTime = x.Server.Clock.NextMidnight(x.Now);
        x.SaveRole();
    }

    /// <summary>
    /// Today's check-in reward, doubled for a ticket; the next claim opens at midnight. A claim on a day already claimed
    /// pays nothing and answers the role and the reward's counts as they stand, so one whose answer was lost can be repeated.
    /// </summary>
    private static void GetWeek(Exchange x)
    {
        var ad = x.Body.Bool("ad");
        var role = x.Role;
        var row = x.Tables.Weeks.GetValueOrDefault(x.Server.Clock.Weekday(x.Now));
        if (x.Now < role.lastGetWeekTime)
        {
            foreach (var reward in Reward.Pairs(row?.rewards ?? [])) x.Wallet.Resend(reward.SysId);
            x.Wallet.Resend(x.Tables.TicketId);
            x.SaveRole();
            return;
        }
        if (row is null) throw new Refusal(ResultCode.NotFound, "今日没有签到奖励");
        if (ad) x.Wallet.Spend(x.Tables.TicketId, 1);
        x.Wallet.Grant(Reward.Pairs(row.rewards), ad ? 2 : 1);
        role.lastGetWeekTime = x.Server.Clock.NextMidnight(x.Now);
        x.SaveRole();
    }

    private static void GetNoticeReward(Exchange x)
    {
        var sysId = x.Body.Int("sysId");
        var notice = x.Tables.Notices.FirstOrDefault(n => n.sysId == sysId) ?? throw Refusal.BadInput("公告不存在");
        if (Reward.Pairs(notice.rewards).Count == 0) throw new Refusal(ResultCode.Conflict, "无奖励可领取");
        if (IsOpen(x.Role, notice))
        {
            Claim(x, notice);
            return;
        }
        // Claimed before, maybe by a claim whose answer was lost: the role and the counts as they stand, nothing paid.
        foreach (var reward in Reward.Pairs(notice.rewards)) x.Wallet.Resend(reward.SysId);
        x.SaveRole();
    }

    private static void GetNoticeRewards(Exchange x)
    {
        var open = x.Tables.Notices.Where(n => IsOpen(x.Role, n)).ToList();
        if (open.Count == 0) throw new Refusal(ResultCode.Conflict, "暂无可领取的公告奖励");
        foreach (var notice in open) Claim(x, notice);
    }

    private static bool IsOpen(RoleRow role, NoticeRow notice) =>
        Reward.Pairs(notice.rewards).Count > 0 && !role.notices.Contains(notice.sysId);

    private static void Claim(Exchange x, NoticeRow notice)
    {
        x.Wallet.Grant(Reward.Pairs(notice.rewards));
        x.Role.notices.Add(notice.sysId);
        x.SaveRole();
    }

    private static void GetCode(Exchange x)
    {
        var text = x.Body.Text("code").Trim();
        if (text.Length is 0 or > MaxCodeLength) throw new Refusal(ResultCode.CodeNotExist, "礼包码不存在");
        var code = x.Tables.Codes.GetValueOrDefault(text) ?? throw new Refusal(ResultCode.CodeNotExist, "礼包码不存在");
        var taken = x.Execute("INSERT OR IGNORE INTO gift_codes (playerId, codeId) VALUES (@playerId, @codeId)",
            new { x.Role.playerId, codeId = code.sysId });
        if (taken == 0) throw new Refusal(ResultCode.CodeGeted, "礼包码已领取");
        x.Wallet.Grant(Reward.Pairs(code.rewards));
    }

    /// <summary>
    /// The first name is free; every later one costs the rename price of the tables. The name already held changes
    /// nothing and costs nothing, so that a rename sent again after a lost answer is not paid for twice; its answer still
    /// carries the role, from which the game learns the name.
    /// </summary>
    private static void ChangeName(Exchange x)
    {
        var name = x.Body.Text("name");
        if (name.Length is < MinNameLength or > MaxNameLength || name.Any(char.IsControl) || string.IsNullOrWhiteSpace(name))
            throw new Refusal(ResultCode.BadRequest, "名字长度在2~8个字符");
        if (name != x.Role.playerName)
        {
            if (!string.IsNullOrEmpty(x.Role.playerName)) x.Wallet.Pay(x.Tables.Global.modifyNameCosts);
            x.Role.playerName = name;
        }
        x.SaveRole();
    }
}

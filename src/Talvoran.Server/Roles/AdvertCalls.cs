using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Routing;
using Talvoran.Server.Hosting;
using Talvoran.Server.Tables;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Roles;

/// <summary>Advert tickets: earned by a signed claim for a watched video or a daily compensation, spent by the advert rewards.</summary>
internal static class AdvertCalls
{
    public const string RewardName = "广告奖励";
    public const string MakeUpName = "广告补偿";
    private static readonly long FreeOfAdverts = 30 * ServerClock.Minute;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.GetGame("/Ad/verifyClient", VerifyClient);
        app.PostGame("/role/makeUp", MakeUp);
        app.PostGame("/role/getAdFree", GetAdFree);
        app.PostGame("/Role/getAdReward", GetAdReward);
    }

    private static void VerifyClient(Exchange x) => Earn(x, RewardName);

    private static void MakeUp(Exchange x)
    {
        if (x.Role.makeUpNum <= 0) throw new Refusal(ResultCode.NoMakeUpNum, "今日补偿已用完");
        Earn(x, MakeUpName);
        x.Role.makeUpNum--;
    }

    /// <summary>Tells the ticket count; it grants nothing.</summary>
    private static void GetAdFree(Exchange x) => x.Change(ChangeId.Items, new JsonArray(
        new JsonObject { ["sysId"] = x.Tables.TicketId, ["num"] = x.Wallet.Count(x.Tables.TicketId) }));

    /// <summary>The watch-advert reward, paid with a ticket, so many times a day and after a cool-down.</summary>
    private static void GetAdReward(Exchange x)
    {
        var (role, global) = (x.Role, x.Tables.Global);
        if (role.watchAdNum <= 0) throw new Refusal(ResultCode.Disable, "今日次数已用完，请明天再试");
        if (x.Now < role.lastGetAdTime) throw new Refusal(ResultCode.UnReadyFresh, "冷却中，请稍后再试");
        x.Wallet.Spend(x.Tables.TicketId, 1);
        x.Wallet.Grant(Reward.Pairs(global.watchAdGetRewards));
        role.watchAdNum--;
        role.lastGetAdTime = x.Now + global.watchAdCD * ServerClock.Second;
        x.SaveRole();
    }

    /// <summary>
    /// Checks a claim: the player's own id, a fresh transaction id, and a signature over the advert secret, that id and the
    /// signature piece of the bearer token it came with. A good claim earns a ticket and half an hour without adverts.
    /// </summary>
    private static void Earn(Exchange x, string rewardName)
    {
        var body = x.Body;
        var (userId, transId, name, amount, sign) =
            (body.Text("user_id"), body.Text("trans_id"), body.Text("reward_name"), body.Int("reward_amount"), body.Text("sign"));
        var tokenPiece = x.BearerToken.Split('.') is { Length: >= 3 } pieces ? pieces[2] : "";
        var expected = Digest.Sha256(x.Tables.Global.adSecurityKey + ":" + transId + ":" + tokenPiece);
        if (userId != x.Role.playerId.ToString() || name != rewardName || amount != 1
            || !Digest.IsHex(transId, 32, upper: false) || !Digest.SameText(sign, expected))
            throw new Refusal(ResultCode.AttestationOfFailure, "广告验证失败");
        var fresh = x.Execute("INSERT OR IGNORE INTO advert_claims (transId, playerId, claimed) VALUES (@transId, @playerId, @now)",
            new { transId, x.Role.playerId, now = x.Now });
        if (fresh == 0) throw new Refusal(ResultCode.Conflict, "该广告奖励已领取");
        x.Wallet.Grant(x.Tables.TicketId, 1);
        x.Role.endtime_banner = Math.Max(x.Role.endtime_banner, x.Now) + FreeOfAdverts;
        x.Role.endtime_plaque = Math.Max(x.Role.endtime_plaque, x.Now) + FreeOfAdverts;
        x.SaveRole();
    }
}

using System.Text.Json;
using Microsoft.AspNetCore.Routing;
using Talvoran.Server.Hosting;
using Talvoran.Server.Tables;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Roles;

/// <summary>A battle on the server: its start, the purchases inside it, and its end, which counts once.</summary>
internal static class FightCalls
{
    public const int PassNumber = 30;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.PostGame("/role/startFight", StartFight);
        app.PostGame("/role/freshRune", FreshRune);
        app.PostGame("/role/getRewardByDia", GetRewardByDia);
        app.PostGame("/role/getRewardByAd", GetRewardByAd);
        app.PostGame("/role/endFight", EndFight);
    }

    /// <summary>Hands out a fight time that no earlier battle of the role had.</summary>
    private static void StartFight(Exchange x)
    {
        var role = x.Role;
        role.fighttime = Math.Max(x.Now, role.fighttime + 1);
        x.Execute("INSERT INTO fights (playerId, fighttime, started) VALUES (@playerId, @fighttime, @now)",
            new { role.playerId, role.fighttime, now = x.Now });
        x.SaveRole();
    }

    private static void FreshRune(Exchange x) => Purchase(x, "freshRune", x.Tables.Global.freshRuneCost);

    private static void GetRewardByDia(Exchange x) => Purchase(x, "getRewardByDia", x.Tables.Global.adRewardCost);

    private static void GetRewardByAd(Exchange x) => Purchase(x, "getRewardByAd", [x.Tables.TicketId, 1]);

    /// <summary>
    /// A purchase inside the running battle. The game may send how many purchases of this call it has seen answered in
    /// the battle: the same count as the server's is a new purchase; one less is the last one asked again after its
    /// answer was lost, which is answered as confirmed and not charged again. Without the count every request pays.
    /// </summary>
    private static void Purchase(Exchange x, string call, IReadOnlyList<int> price)
    {
        var (fighttime, seen) = CheckRunning(x);
        var key = new { x.Role.playerId, fighttime, call };
        var made = x.One<long?>("SELECT made FROM fight_purchases WHERE playerId = @playerId AND fighttime = @fighttime AND call = @call", key) ?? 0;
        if (seen == made - 1)
        {
            // The counts the game missed with the lost answer are sent again.
            foreach (var pair in Reward.Pairs(price)) x.Wallet.Resend(pair.SysId);
            x.SaveRoleSecret();
            return;
        }
        if (seen is not null && seen != made) throw Refusal.BadInput("购买次数不符");

        x.Wallet.Pay(price);
        x.Execute("""
            INSERT INTO fight_purchases (playerId, fighttime, call, made) VALUES (@playerId, @fighttime, @call, 1)
            ON CONFLICT (playerId, fighttime, call) DO UPDATE SET made = made + 1
            """, key);
        x.SaveRoleSecret();
    }

    /// <summary>A purchase counts only inside the battle that the role is fighting now; gives its fight time and the count the game saw.</summary>
    private static (long Fighttime, long? Seen) CheckRunning(Exchange x)
    {
        var plain = Open(x);
        long fighttime;
        long? seen = null;
        try
        {
            using var document = JsonDocument.Parse(plain);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("time", out var time) || time.ValueKind != JsonValueKind.Number || !time.TryGetInt64(out _)
                || !root.TryGetProperty("fighttime", out var fight) || fight.ValueKind != JsonValueKind.Number || !fight.TryGetInt64(out fighttime))
                throw Refusal.BadInput("战斗数据格式错误");
            if (root.TryGetProperty("paid", out var paid))
            {
                if (paid.ValueKind != JsonValueKind.Number || !paid.TryGetInt32(out var count) || count < 0) throw Refusal.BadInput("战斗数据格式错误");
                seen = count;
            }
        }
        catch (JsonException)
        {
            throw Refusal.BadInput("战斗数据格式错误");
        }

        if (fighttime != x.Role.fighttime || !IsRunning(x, fighttime)) throw new Refusal(ResultCode.ErrorFightTime, "战斗已失效");
        return (fighttime, seen);
    }

    /// <summary>Counts a finished run into the totals, the collections and the best record; a repeat changes nothing.</summary>
    private static void EndFight(Exchange x)
    {
        var plain = Open(x);
        var record = FightRecord.Parse(plain, x.Tables);
        var role = x.Role;
        var ended = x.One<long?>("SELECT ended FROM fights WHERE playerId = @playerId AND fighttime = @fighttime",
            new { role.playerId, fighttime = record.Fighttime });
        if (ended is null) throw new Refusal(ResultCode.ErrorFightTime, "战斗已失效");
        if (ended != 0)
        {
            // A repeat, often of a post whose answer came too late: the role as it stands tells the game it was counted.
            x.SaveRole();
            return;
        }

        x.Execute("UPDATE fights SET ended = @now WHERE playerId = @playerId AND fighttime = @fighttime",
            new { role.playerId, fighttime = record.Fighttime, now = x.Now });
        role.t_gametime = Add(role.t_gametime, (int)record.Gametime);
        role.t_gametimes = Add(role.t_gametimes, 1);
        role.t_passgame = Add(role.t_passgame, record.Number >= PassNumber ? 1 : 0);
        role.t_coin = Add(role.t_coin, record.TotalGold);
        role.t_studyrune = Add(role.t_studyrune, record.Runes.Distinct().Count());
        role.h_number = Math.Max(role.h_number, record.Number);
        Collect(role.runes, record.Runes);
        Collect(role.equips, record.Equips);
        Collect(role.batterys, record.Batterys);
        Collect(role.fetters, record.Fetters);
        Collect(role.bosses, record.Bosses);
        Ranks.RecordStore.Offer(x, role.playerId, record, plain);
        x.SaveRole();
    }

    private static bool IsRunning(Exchange x, long fighttime) =>
        x.One<long?>("SELECT ended FROM fights WHERE playerId = @playerId AND fighttime = @fighttime",
            new { x.Role.playerId, fighttime }) == 0;

    /// <summary>The plain text of the sealed "data": JSON whose every text is valid Unicode, as it is passed on to other players.</summary>
    private static string Open(Exchange x)
    {
        var plain = Cipher.TryDecrypt(x.Body.Text("data"), x.Tables.Global.clientKey) ?? throw Refusal.BadInput("数据解密失败");
        try
        {
            using var document = JsonDocument.Parse(plain, new JsonDocumentOptions { MaxDepth = 16 });
            return JsonText.IsValid(document.RootElement) ? plain : throw RequestBody.BadText();
        }
        catch (JsonException)
        {
            throw Refusal.BadInput("战斗数据格式错误");
        }
    }

    private static void Collect(List<int> owned, IEnumerable<int> found)
    {
        foreach (var id in found)
        {
            if (!owned.Contains(id)) owned.Add(id);
        }
    }

    private static int Add(int total, int more) => (int)Math.Min(int.MaxValue, (long)total + more);
}

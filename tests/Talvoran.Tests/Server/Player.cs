using System.Text.Json.Nodes;

namespace Talvoran.Tests.Server;

/// <summary>A logged-in player: the game token and what the client sends with it.</summary>
public sealed record Player(WireClient Client, string Account, string Password, string OpenId, string PlayerId, string Token)
{
    public Task<Answer> Post(string path, object? body = null) => Client.Post(path, body, Token);

    /// <summary>The role and every count, as a fresh login finds them.</summary>
    public async Task<(JsonObject Role, Dictionary<int, int> Items)> State()
    {
        var login = (await Client.Post("/user/regAndLogin", new { account = Account, password = WireClient.Md5_16(Password) })).Ok().Data!;
        var init = (await Client.Post("/role/init", new { token = (string)login["token"]!, openId = OpenId })).Ok();
        var items = init.Change(1102)!.AsArray().ToDictionary(i => (int)i!["sysId"]!, i => (int)i!["num"]!);
        return (init.Change(1101)!.AsObject(), items);
    }

    public async Task<int> Count(int sysId) => (await State()).Items.GetValueOrDefault(sysId);

    public async Task<JsonObject> Role() => (await State()).Role;

    /// <summary>An advert claim signed as the client signs it, with the third piece of this player's token.</summary>
    public Dictionary<string, object> Claim(string rewardName, string? transId = null, string? userId = null, string? secret = null)
    {
        transId ??= WireClient.Md5_16(Guid.NewGuid().ToString()).ToLowerInvariant() + WireClient.Md5_16(Guid.NewGuid().ToString()).ToLowerInvariant();
        var sign = WireClient.Sha256((secret ?? ServerTables.AdSecret) + ":" + transId + ":" + Token.Split('.')[2]);
        return new Dictionary<string, object>
        {
            ["user_id"] = userId ?? PlayerId,
            ["trans_id"] = transId,
            ["reward_name"] = rewardName,
            ["reward_amount"] = 1,
            ["sign"] = sign,
        };
    }

    /// <summary>"/Ad/verifyClient" with the claim in the query string, as the client's GET sends it.</summary>
    public Task<Answer> VerifyClient(Dictionary<string, object> claim) =>
        Client.Send(HttpMethod.Get, "/Ad/verifyClient?" + string.Join("&", claim.Select(p =>
            Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value.ToString()!))), null, Token);

    public async Task<long> StartFight() => (long)(await Post("/role/startFight")).Ok().Change(1101)!["fighttime"]!;

    /// <summary>The body of a purchase inside a battle: the enciphered time and fight time, and the purchases the game saw answered.</summary>
    public static object FightTime(long fighttime, long now, int? paid = null) => new
    {
        data = WireClient.Encrypt(paid is null
            ? $$"""{"time":{{now}},"fighttime":{{fighttime}}}"""
            : $$"""{"time":{{now}},"fighttime":{{fighttime}},"paid":{{paid}}}""", ServerTables.ClientKey),
    };

    public Task<Answer> EndFight(string record) => Post("/role/endFight", new { data = WireClient.Encrypt(record, ServerTables.ClientKey) });

    /// <summary>An end record as the battle writes it, with the fields the server reads.</summary>
    public static string Record(long fighttime, int number, double gametime, int gold = 100, string runes = "[5]",
        string runesSpecial = "[1001]", string equips = "[1]", string batterysId = "[101]", string fettersId = "[11]",
        string bosses = """[{"sysId":1,"hp":10,"size":1,"damage":1,"over":false,"die":true,"mov":1.0,"skills":[3]}]""") => $$"""
        {"fighttime":{{fighttime}},"gametime":{{gametime.ToString(System.Globalization.CultureInfo.InvariantCulture)}},"number":{{number}},
         "totalGold":{{gold}},"useGold":0,"baseHp":5,"maxBaseHp":10,"level":1,"coin":3,"addCoin":0,"tempCoin":0.5,"gems":[0,1],
         "equips":{{equips}},"storeGoods":[null],"runesSpecial":{{runesSpecial}},"runes":{{runes}},"fetters":[{"id":1,"num":2}],
         "fettersId":{{fettersId}},"substrates":[{"id":12,"cannonId":0}],
         "batterys":[{"fetters":[],"runes":[],"runesSpecial":[],"posId":12,"id":1,"sysId":1,"star":1,"attackType":1,"gems":[0,0,0],"fetter":[1,0]}],
         "batterysId":{{batterysId}},"walls":[],"bosses":{{bosses}}}
        """;
}

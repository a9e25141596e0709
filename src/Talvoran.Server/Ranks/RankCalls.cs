/*
 * Answers two leaderboard requests from the records that RecordStore keeps. The list call sends
 * the top of the board and then the caller's own rank; the look-up sends one player's stored run,
 * encrypted. The board's sort and the comparison that counts the runs ahead of the caller state
 * the same order twice, so a change to one must be made to the other.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Routing;
using Talvoran.Server.Hosting;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Ranks;

/// <summary>The leaderboard of real players' best runs, and the look-up of one player's best run.</summary>
internal static class RankCalls
{
    public const int Power = 1;
    public const int Length = 500;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.PostGame("/rank/list", List);
        app.PostGame("/rank/findPlayerInfo", FindPlayerInfo);
    }

    private static void List(Exchange x)
    {
        if (x.Body.Int("type") != Power) throw Refusal.BadInput("排行榜不存在");
        var board = x.All<EntryRow>("""
            SELECT r.playerId, p.playerName, r.number, r.gametime FROM records r JOIN roles p ON p.playerId = r.playerId
            ORDER BY r.number DESC, r.gametime ASC, r.reached ASC, r.playerId ASC LIMIT @Length
            """, new { Length });
        x.Change(ChangeId.Rank, new JsonArray([.. board.Select((entry, i) => (JsonNode)entry.ToJson(i + 1))]));

        // The rank is one more than the number of better records, so it is also right for a player
        // below the board's limit. With runs of stage 30 in 450, stage 30 in 500 and stage 28 in
        // 300, the second has one ahead and ranks 2. The player id as last tie-break keeps two
        // players from sharing a rank.
        var mine = x.One<EntryRow>("""
            SELECT r.playerId, p.playerName, r.number, r.gametime,
                (SELECT COUNT(*) FROM records o WHERE o.number > r.number OR (o.number = r.number AND (o.gametime < r.gametime
                    OR (o.gametime = r.gametime AND (o.reached < r.reached OR (o.reached = r.reached AND o.playerId < r.playerId)))))) AS ahead
            FROM records r JOIN roles p ON p.playerId = r.playerId WHERE r.playerId = @playerId
            """, new { x.Role.playerId });
        // A player without a record has no row, and the change then carries null.
        x.Change(ChangeId.MyRank, mine?.ToJson((int)mine.ahead + 1));
    }

    private static void FindPlayerInfo(Exchange x)
    {
        // NumberStyles.None takes digits only, so a sign or a space ends in the same refusal as a
        // player without a record.
        var data = long.TryParse(x.Body.Text("playerId"), System.Globalization.NumberStyles.None, null, out var playerId)
            ? RecordStore.Data(x, playerId)
            : null;
        if (data is null) throw new Refusal(ResultCode.NotFound, "该玩家暂无记录");
        x.Change(ChangeId.RanksFind, Cipher.Encrypt(data, x.Tables.Global.clientKey));
    }

    private sealed class EntryRow
    {
        public long playerId { get; set; }
        public string playerName { get; set; } = "";
        public int number { get; set; }
        public double gametime { get; set; }
        /// <summary>
        /// Filled only by the query for the caller's own rank; board rows leave it 0 and take their
        /// rank from their position.
        /// </summary>
        public long ahead { get; set; }

        public JsonObject ToJson(int rank) => new()
        {
            ["i"] = playerId.ToString(),
            ["n"] = string.IsNullOrEmpty(playerName) ? null : playerName,
            ["k"] = rank,
            ["v"] = number,
            ["g"] = gametime,
        };
    }
}

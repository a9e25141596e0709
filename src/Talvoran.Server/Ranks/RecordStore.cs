/*
 * Keeps one row per player in the records table, holding the rank values and the run's full text.
 * EndFight offers each newly ended run, and RankCalls reads the rows for the board and the
 * look-up.
 */
using Talvoran.Server.Hosting;
using Talvoran.Server.Roles;

namespace Talvoran.Server.Ranks;

/// <summary>Each player's best run: the highest stage, then the shortest time; the first to reach it keeps a tie.</summary>
internal static class RecordStore
{
    public static void Offer(Exchange x, long playerId, FightRecord record, string data)
    {
        var best = x.One<BestRow>("SELECT number, gametime FROM records WHERE playerId = @playerId", new { playerId });
        // An equal run is dropped too, which keeps the earlier reached time that breaks ties on
        // the board. Against a stored stage 30 in 500, a run of 30 in 500 changes nothing and 30
        // in 499 replaces it.
        if (best is not null && (best.number > record.Number || (best.number == record.Number && best.gametime <= record.Gametime))) return;
        x.Execute("""
            INSERT INTO records (playerId, number, gametime, reached, data) VALUES (@playerId, @number, @gametime, @now, @data)
            ON CONFLICT (playerId) DO UPDATE SET number = excluded.number, gametime = excluded.gametime,
                reached = excluded.reached, data = excluded.data
            """, new { playerId, number = record.Number, gametime = record.Gametime, now = x.Now, data });
    }

    /// <summary>
    /// Null when the player has no record.
    /// </summary>
    public static string? Data(Exchange x, long playerId) =>
        x.One<string>("SELECT data FROM records WHERE playerId = @playerId", new { playerId });

    private sealed class BestRow
    {
        public int number { get; set; }
        public double gametime { get; set; }
    }
}

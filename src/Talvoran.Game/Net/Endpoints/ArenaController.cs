/*
 * Builds one POST request for each arena action. Endpoint.Game puts together the game server's
 * address, the current token and the named parameters, and Post hands the request to
 * BaseController. Nothing is stored here; callers get the pending Result.
 */
using Talvoran.Game.Net.Pipeline;

namespace Talvoran.Game.Net.Endpoints;

/// <summary>The arena of squads and challenges the game server offers.</summary>
public class ArenaController : BaseController
{
    public static Task<Result> RankReward() => Endpoint.Game("/arena/rankReward").Post();

    public static Task<Result> HistoryReward() => Endpoint.Game("/arena/historyReward").Post();

    public static Task<Result> GetList() => Endpoint.Game("/arena/getList").Post();

    /// <summary>
    /// WithoutHooks sets the broadcasts before and after the request to null, so a caller that
    /// needs them must raise them itself.
    /// </summary>
    public static Task<Result> Challenge(string playerId, int rank, List<int> heroes) =>
        Endpoint.Game("/arena/challenge", ("playerId", playerId), ("rank", rank), ("heroes", heroes)).WithoutHooks().Post();

    public static Task<Result> JustArenaSquad(List<int> heroes) => Endpoint.Game("/arena/justArenaSquad", ("heroes", heroes)).Post();

    public static Task<Result> Change() => Endpoint.Game("/arena/change").Post();

    public static Task<Result> GetArena() => Endpoint.Game("/arena/getArena").Post();

    public static Task<Result> GetRecords() => Endpoint.Game("/arena/getRecords").Post();

    public static Task<Result> UpdateArena() => Endpoint.Game("/arena/updateArena").Post();
}

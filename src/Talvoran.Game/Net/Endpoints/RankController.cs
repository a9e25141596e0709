/*
 * Builds the leaderboard requests, both POSTs with the current token.
 */
using Talvoran.Game.Net.Pipeline;

namespace Talvoran.Game.Net.Endpoints;

/// <summary>The leaderboard and another player's recorded battle.</summary>
public class RankController : BaseController
{
    /// <summary>
    /// The enum travels as its number, so Power is sent as 1.
    /// </summary>
    public static Task<Result> GetList(RankType type) => Endpoint.Game("/rank/list", ("type", (int)type)).Post();

    public static Task<Result> FindPlayerInfo(string playerId) => Endpoint.Game("/rank/findPlayerInfo", ("playerId", playerId)).Post();
}

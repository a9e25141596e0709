/*
 * Builds the role requests in three ways. Init and InitQuick go out without the token header, most
 * others go through Endpoint.Game with the current token, and the three battle purchases go
 * through Purchase, which queues calls to the same path and adds an enciphered count.
 */
using Talvoran.Game.Net.Pipeline;

namespace Talvoran.Game.Net.Endpoints;

/// <summary>The game server's role endpoints: entering the game, battles and their purchases, rewards and the rename.</summary>
public partial class RoleController : BaseController
{
    /// <summary>
    /// The token given here travels as a parameter, not as the header that the other role requests
    /// carry.
    /// </summary>
    public static Task<Result> Init(string token, string openId) =>
        Endpoint.GameWithoutToken("/role/init", ("token", token), ("openId", openId)).WithoutHooks().Post();

    public static Task<Result> InitQuick(string openId) => Endpoint.GameWithoutToken("/role/initQuick", ("openId", openId)).Post();

    public static Task<Result> ChangeName(string playerName) => Endpoint.Game("/Role/changeName", ("name", playerName)).Post();

    /// <summary>
    /// TryGetAdFree may send this up to three times under its own loading view, so the request asks
    /// for no lock of its own.
    /// </summary>
    public static Task<Result> GetAdFree() => Endpoint.Game("/role/getAdFree").SetShowLock(false).WithoutHooks().Post();

    public static Task<Result> AddResource(int sysId, int num) =>
        Endpoint.Game("/role/addResource", ("sysId", sysId), ("num", num)).Post();

    public static Task<Result> FreshWee() => Endpoint.Game("/role/freshWee").WithoutHooks().Post();

    public static Task<Result> FreshVip() => Endpoint.Game("/role/freshVip").Post();

    public static Task<Result> GetDailyReward() => Endpoint.Game("/Role/getDailyReward").Post();

    public static Task<Result> GetAdReward() => Endpoint.Game("/Role/getAdReward").Post();

    public static Task<Result> GetCode(string code) => Endpoint.Game("/Role/getCode", ("code", code)).Post();

    public static Task<Result> GetAchievement(int sysId) => Endpoint.Game("/Role/getAchievement", ("sysId", sysId)).Post();

    public static Task<Result> GetWeek(bool ad) => Endpoint.Game("/Role/getWeek", ("ad", ad)).Post();

    public static Task<Result> GetNoticeReward(int sysId) => Endpoint.Game("/Role/getNoticeReward", ("sysId", sysId)).Post();

    public static Task<Result> GetNoticeRewards() => Endpoint.Game("/Role/getNoticeRewards").Post();

    public static Task<Result> StartFight() => Endpoint.Game("/role/startFight").Post();

    /// <summary>
    /// The count is kept per path and per fighttime. The first call in a battle sends 0 and, once
    /// answered OK, the next sends 1; after a failed answer the next sends 0 again. Pass the
    /// running battle's fighttime, because a different value clears the counts of all three
    /// purchases.
    /// </summary>
    public static Task<Result> FreshRune(long fighttime) => Purchase("/role/freshRune", fighttime);

    public static Task<Result> GetRewardByDia(long fighttime) => Purchase("/role/getRewardByDia", fighttime);

    public static Task<Result> GetRewardByAd(long fighttime) => Purchase("/role/getRewardByAd", fighttime);
}

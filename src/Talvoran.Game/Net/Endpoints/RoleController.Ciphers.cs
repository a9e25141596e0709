using System.Globalization;
using System.Text.Json;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.Net.Transport;
using Talvoran.Game.UI;

namespace Talvoran.Game.Net.Endpoints;

/// <summary>The protected messages: battle data under the client key, the role under the server key, and signed advert claims.</summary>
public partial class RoleController
{
    public const string MakeUpReward = "广告补偿";
    public const string VerifyReward = "广告奖励";

    private const int TokenPart = 2;
    private const int AdFreeTries = 3;
    private const double AdFreePause = 0.3;

    public static Task<Result> EndFight(RoleFightEndData data) => Endpoint.Game("/role/endFight", ("data", GetData(data))).Post();

    public static Task<Result> MakeUp() => Claim("/role/makeUp", MakeUpReward, BaseController.Post);

    public static Task<Result> VerifyClient() => Claim("/Ad/verifyClient", VerifyReward, BaseController.Get);

    /// <summary>Whether the enciphered role that the server returned carries the running battle's fight time.</summary>
    public static bool CheckData(string? json)
    {
        try
        {
            var text = StringExtension.AesDecrypt(json, SysGlobalController.main.serverKey!);
            return text != null && JsonMapper.ToObject<RoleFightData>(text) is { } data && data.fighttime == FightData.fighttime;
        }
        catch (Exception error) when (error is FormatException or JsonException or System.Security.Cryptography.CryptographicException)
        {
            return false;
        }
    }

    /// <summary>Asks up to three times for the ticket a watched advert earns, under one loading view.</summary>
    public static void TryGetAdFree(Action? action = null) => AskForAdFree(action).Forget();

    private static async Task AskForAdFree(Action? action)
    {
        UIManager.ShowView<UIComponent>(PkgName.Common, ComName.Loading);
        try
        {
            var role = GameModel.Get<RoleModel>();
            for (var tries = 0; tries < AdFreeTries && Http.ConnectNetwork(); tries++)
            {
                var result = await GetAdFree();
                if (!result.IsOk() || role.HasAdFree()) break;
                await Wait.RealSeconds(AdFreePause);
            }
        }
        finally
        {
            UIManager.CloseView(ComName.Loading);
            action?.Invoke();
        }
    }

    private static string GetData(RoleFightEndData endData) =>
        StringExtension.AesEncrypt(JsonMapper.ToJson(endData), SysGlobalController.main.clientKey!)!;

    private static string GetData(long fighttime, int paid) => StringExtension.AesEncrypt(
        JsonMapper.ToJson(new FightTimePayload(TimeExtenstion.GetNowTime(true), fighttime, paid)), SysGlobalController.main.clientKey!)!;

    // Without a token of three pieces there is nothing to sign with; the claim fails without being sent.
    private static Task<Result> Claim(string path, string rewardName, Func<Request, Task<Result>> send)
    {
        var pieces = (BaseController.accessToken ?? "").Split('.');
        if (pieces.Length <= TokenPart)
            return Task.FromResult(new Result().SetCode(StatusCode.Unauthorized).SetMessage(BaseController.ExpiredMessage));

        var player = GameModel.Get<RoleModel>().GetPlayerId() ?? "";
        var now = TimeExtenstion.GetNowTime(true).ToString(CultureInfo.InvariantCulture);
        var random = RandomSource.Rules.Next(100, 10000).ToString(CultureInfo.InvariantCulture);
        var transId = StringExtension.GetMD5_32(player + now + random).ToLowerInvariant();
        var sign = StringExtension.SHA256(SysGlobalController.main.adSecurityKey + ":" + transId + ":" + pieces[TokenPart]);
        var request = Endpoint.Game(path, ("user_id", player), ("trans_id", transId), ("reward_name", rewardName),
            ("reward_amount", 1), ("sign", sign)).SetLockDelay(0);
        return send(request);
    }

    /// <summary>"paid": the purchases of the same call that were answered in this battle.</summary>
    private sealed record FightTimePayload(long time, long fighttime, int paid);
}

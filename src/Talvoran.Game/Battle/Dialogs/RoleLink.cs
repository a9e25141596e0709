using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>The dialogs' view of the player: the role model, its stored settings and the game server's endpoints.</summary>
public sealed class RoleLink : IRoleHost
{
    private static RoleModel Model => GameModel.Get<RoleModel>();

    public string playerName => Model.main.GetName();

    public string playerId => Model.main.playerId ?? "";

    public long fighttime => Model.main.fighttime;

    public bool showDamage => Model.IsShowDamage();

    public int attackType => (int)Model.GetAttackType();

    /// <summary>The lobby's own screen, installed by the lobby; the report returns there.</summary>
    public static Action? showLobby;

    public int GetItemNum(int sysId) => Model.GetItemNum(sysId);

    public void SaveShowDamage(bool show) => Model.SaveShowDamage(show);

    public void SaveAttackType(int type) => Model.SaveAttackType(type);

    public void OnNewGameInfo(int number, double gametime, RoleFightEndData record) => Model.OnNewGameInfo(number, gametime, record);

    public Task<bool> EndFight(RoleFightEndData record) => Model.PostRun(record);

    public async Task<string?> FreshRune(long time)
    {
        var result = await RoleController.FreshRune(time);
        if (!result.IsOk()) return null;
        // The role change carries the enciphered role as the text of its own "data" member.
        var role = result.GetData(GameEvent.roleChange);
        return role is System.Text.Json.Nodes.JsonObject fields ? fields["data"].Text() : role.Text();
    }

    public bool CheckData(string data) => RoleController.CheckData(data);

    public void ShowLobby() => showLobby?.Invoke();
}

using System.Globalization;
using System.Text.Json;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Pipeline;

namespace Talvoran.Game.Net.Models;

/// <summary>Settings and the battle history kept on this machine; the per-role keys carry the role's id.</summary>
public partial class RoleModel
{
    public const string ShowDamageKey = "显示伤害";
    public const string AttackTypeKey = "攻击方式";
    public const string SpeedKey = "加速度:";
    public const string FreeAdKey = ":使用免广告券";
    public const string DataIdKey = "游戏数据id:";
    public const string InfosKey = "游戏数据列表";
    public const string RecordKey = "游戏数据";
    public const string UnsentKey = "待上传战斗:";
    public const int MostGameInfos = 50;

    public bool IsShowDamage() => Preferences.GetInt(ShowDamageKey, 1) == 1;

    public void SaveShowDamage(bool show)
    {
        showDamage = show;
        Preferences.SetInt(ShowDamageKey, show ? 1 : 0);
    }

    public AttackType GetAttackType() => (AttackType)Preferences.GetInt(AttackTypeKey, (int)AttackType.攻击近身怪);

    public void SaveAttackType(int type)
    {
        attackType = (AttackType)type;
        Preferences.SetInt(AttackTypeKey, type);
    }

    public int GetSpeed() => Preferences.GetInt(SpeedKey + main.playerId, 1);

    public void SetSpeed(int speed) => Preferences.SetInt(SpeedKey + main.playerId, speed is >= 1 and <= 3 ? speed : 1);

    public bool GetFreeAdSetting() => Preferences.GetInt(main.playerId + FreeAdKey, 1) == 1;

    public void SetFreeAdSetting(bool use) => Preferences.SetInt(main.playerId + FreeAdKey, use ? 1 : 0);

    /// <summary>An unreadable list is kept aside under its own key, and the history starts afresh.</summary>
    public void LoadFightInfos()
    {
        var key = InfosKey + main.playerId;
        var text = Preferences.GetString(key, "[]");
        try
        {
            gameInfos = (JsonMapper.ToObject<List<GameInfo?>>(text) ?? []).OfType<GameInfo>().ToList();
        }
        catch (JsonException error)
        {
            Log.Warning($"The battle history cannot be read ({error.Message}); it was kept under {key}{UserModel.UnreadableSuffix}.");
            Preferences.SetString(key + UserModel.UnreadableSuffix, text);
            Preferences.DeleteKey(key);
            gameInfos = [];
        }
        Log.Info($"The battle history holds {gameInfos.Count} runs.");
    }

    /// <summary>
    /// Stores the run in the history together with a mark that its record is not yet on the server, in one write:
    /// a stop at any moment leaves either both or neither, and a marked record is posted again at the next login.
    /// </summary>
    public void OnNewGameInfo(int number, double time, RoleFightEndData data)
    {
        var info = new GameInfo
        {
            id = GetDataID(),
            number = number,
            time = time,
            date = TimeExtenstion.GetLocalTime(TimeExtenstion.GetNowTime(true)),
        };
        gameInfos.Add(info);
        GameInfo? dropped = null;
        if (gameInfos.Count > MostGameInfos)
        {
            dropped = gameInfos[0];
            gameInfos.RemoveAt(0);
        }
        var record = JsonMapper.ToJson(data);
        Preferences.SetMany([(GameDataKey(info.id), record), (UnsentRunKey(data.fighttime), record),
            (InfosKey + main.playerId, JsonMapper.ToJson(gameInfos))]);
        if (dropped != null) DeleteGameData(dropped.id);
    }

    /// <summary>The next history id of the role; ids are never handed out twice, also when a stop loses the run.</summary>
    public int GetDataID()
    {
        var id = Preferences.GetInt(DataIdKey + main.playerId) + 1;
        Preferences.SetInt(DataIdKey + main.playerId, id);
        return id;
    }

    /// <summary>Posts a run's record; once the server has it, or refuses it for good, it is no longer unsent.</summary>
    public async Task<bool> PostRun(RoleFightEndData data)
    {
        var result = await RoleController.EndFight(data);
        if (result.IsOk() || result.GetCode() is StatusCode.ErrorFightTime or StatusCode.BadRequest)
            Preferences.DeleteKey(UnsentRunKey(data.fighttime));
        return result.IsOk();
    }

    /// <summary>The records that a stop or a failed post left unsent, posted in the order of their battles.</summary>
    public async Task PostUnsentRuns()
    {
        var prefix = UnsentKey + main.playerId + "-";
        var keys = Preferences.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        foreach (var key in keys)
        {
            RoleFightEndData? data;
            try
            {
                data = JsonMapper.ToObject<RoleFightEndData>(Preferences.GetString(key));
            }
            catch (JsonException error)
            {
                Log.Warning($"Unsent record {key} cannot be read: {error.Message}");
                continue;
            }

            if (data != null && !await PostRun(data)) return;
        }
    }

    public void SaveGameInfos() => Preferences.SetString(InfosKey + main.playerId, JsonMapper.ToJson(gameInfos));

    public void SaveGameData(int id, RoleFightEndData data) => Preferences.SetString(GameDataKey(id), JsonMapper.ToJson(data));

    /// <summary>Null when the record is missing or cannot be read.</summary>
    public RoleFightEndData? LoadFightRecord(int id)
    {
        var text = Preferences.GetString(GameDataKey(id));
        if (text.Length == 0) return null;
        try
        {
            return JsonMapper.ToObject<RoleFightEndData>(text);
        }
        catch (JsonException error)
        {
            Log.Warning($"Battle record {id} cannot be read: {error.Message}");
            return null;
        }
    }

    public void DeleteGameData(int id) => Preferences.DeleteKey(GameDataKey(id));

    private string GameDataKey(int id) => RecordKey + main.playerId + "-" + id;

    // The fight times of a role only grow and have the same number of digits for ages, so the keys sort in battle order.
    private string UnsentRunKey(long fighttime) => UnsentKey + main.playerId + "-" + fighttime.ToString(CultureInfo.InvariantCulture);
}

using System.Text.Json.Nodes;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.Net.Transport;

namespace Talvoran.Game.Net.Models;

/// <summary>The logged-in role, its resource counts, and the settings and battle history kept for it on this machine.</summary>
public partial class RoleModel : BaseModel
{
    public bool logined;
    public Role main = new();
    public string? accessToken;
    public Dictionary<int, Item> itemDict = [];
    public Dictionary<int, Item>? itemChange;
    public int tempAdNum;
    public List<GameInfo> gameInfos = [];
    public bool showDamage = true;
    public AttackType attackType = AttackType.攻击近身怪;

    public static string DiamondName => "钻石";
    public static string AdFreeName => "免广告券";
    public static string AdScoreName => "VIP经验";

    public void OnLogined()
    {
        logined = true;
        ChangeItemPrev();
        LoadFightInfos();
        PostUnsentRuns().Forget();
    }

    public string? GetPlayerId() => main.playerId;

    public int GetItemNum(int sysId) => itemDict.TryGetValue(sysId, out var item) ? item.num : 0;

    public bool IsCost(int sysId, int cost) => GetItemNum(sysId) >= cost;

    public bool HasAdFree() => GetAdFree() > 0;

    public int GetAdFree() => GetItemNum(SysResourceController.GetAdFreeSysId());

    public void SaveAdNum() => tempAdNum = GetAdFree();

    public bool IsGetedAdFree() => GetAdFree() == tempAdNum + 1;

    public bool HasWatchAdNum() => main.watchAdNum > 0;

    public bool ShowPlaque() => main.endtime_plaque < TimeExtenstion.GetNowTime(true);

    public bool ShowBanner() => main.endtime_banner < TimeExtenstion.GetNowTime(true);

    public bool HasWeekReward() => TimeExtenstion.GetNowTime(true) >= main.lastGetWeekTime;

    public bool IsGetAchi(int sysId) => main.achis?.Contains(sysId) == true;

    /// <summary>True while the notice's reward can still be claimed.</summary>
    public bool IsGetNoticeReward(int sysId) => main.notices?.Contains(sysId) != true;

    public bool HasNoticeReward() => SysNoticeController.GetList()
        .Any(notice => notice.rewards is { Count: > 0 } && IsGetNoticeReward(notice.sysId));

    protected override void RegisterListeners()
    {
        base.RegisterListeners();
        showDamage = IsShowDamage();
        attackType = GetAttackType();
        accessToken = null;
        BaseController.NewSession();
        logined = false;
        main = new Role();
        itemDict = [];
        Request.SetDefaultBroadcast(ChangeItemPrev, AutoBroadcastItemsChange);
        EventCenter.AddListener<StatusCode, string?>(GameEvent.errorEvent, OnErrorEvent);
        EventCenter.AddListener<JsonNode?>(GameEvent.tokenChange, OnTokenChange);
        EventCenter.AddListener<JsonNode?>(GameEvent.roleChange, RoleChange);
        EventCenter.AddListener<JsonNode?>(GameEvent.itemsChange, ItemsChange);
        EventCenter.AddListener<JsonNode?>(GameEvent.achiDone, AchiDone);
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        EventCenter.RemoveListener<StatusCode, string?>(GameEvent.errorEvent, OnErrorEvent);
        EventCenter.RemoveListener<JsonNode?>(GameEvent.tokenChange, OnTokenChange);
        EventCenter.RemoveListener<JsonNode?>(GameEvent.roleChange, RoleChange);
        EventCenter.RemoveListener<JsonNode?>(GameEvent.itemsChange, ItemsChange);
        EventCenter.RemoveListener<JsonNode?>(GameEvent.achiDone, AchiDone);
    }

    private void OnTokenChange(JsonNode? payload)
    {
        accessToken = payload.Text();
        BaseController.accessToken = accessToken;
    }

    private void RoleChange(JsonNode? payload)
    {
        if (payload is JsonObject wrapped && wrapped.TryGetPropertyValue("data", out var cipher))
            payload = JsonMapper.Parse(StringExtension.AesDecrypt(cipher.Text(), SysGlobalController.main.serverKey!)
                ?? throw new FormatException("The role arrived without its cipher text."));
        AutoOverried(main, payload);
    }

    private void ItemsChange(JsonNode? payload)
    {
        foreach (var element in payload as JsonArray ?? [])
        {
            var id = (int)(element?["sysId"] ?? throw new FormatException("An item change has no sysId.")).AsValue();
            if (!itemDict.TryGetValue(id, out var item)) itemDict[id] = item = new Item(id, 0);
            var old = item.num;
            AutoOverried(item, element);
            if (item.num == old) continue;
            if (id == SysResourceController.GetDiaSysId()) EventCenter.Broadcast(GameEvent.diaChange);
            else if (id == SysResourceController.GetAdFreeSysId()) EventCenter.Broadcast(GameEvent.adFreeChange);
            else if (id == SysResourceController.GetAdScoreSysId()) EventCenter.Broadcast(GameEvent.adScoreChange);
        }
    }

    // The list only a role change fills may not have come yet; the achievement is kept all the same.
    private void AchiDone(JsonNode? payload)
    {
        foreach (var element in payload as JsonArray ?? []) (main.achis ??= []).Add((int)element!.AsValue());
    }
}

/*
 * Works out which resource counts changed between two moments and announces them. ChangeItemPrev
 * must run before the counts change; AutoBroadcastItemsChange then turns that snapshot into
 * differences, empties it and schedules one itemChange event per resource. Separately,
 * OnErrorEvent turns certain status codes into a dialog that ends in a new login or in quitting.
 */
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Timers;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Game.Net.Models;

/// <summary>What a request changed in the resource counts, announced one by one for the lobby's pop-ups.</summary>
public partial class RoleModel
{
    public const float ItemChangeInterval = 0.3f;
    public const string ReloginTitle = "重新登录";
    public const string QuitTitle = "退出游戏";

    /// <summary>
    /// Copies each Item, because sharing the objects would let later updates alter the snapshot and
    /// hide the difference.
    /// </summary>
    public void ChangeItemPrev() => itemChange = itemDict.ToDictionary(pair => pair.Key, pair => new Item(pair.Key, pair.Value.num));

    public void ChangeItemNext()
    {
        if (itemChange == null) return;
        // Turns the snapshot into differences in place: 5 before and 8 now leaves 3, an unchanged
        // count is removed, and a new id with 4 is entered as 4. Run it once per snapshot, since a
        // second pass would subtract from differences.
        foreach (var (id, item) in itemDict)
        {
            if (!itemChange.TryGetValue(id, out var before)) itemChange[id] = new Item(id, item.num);
            else if (before.num != item.num) before.num = item.num - before.num;
            else itemChange.Remove(id);
        }
    }

    /// <summary>
    /// Hands the differences over once: itemChange is reset, so a second call returns an empty
    /// list.
    /// </summary>
    public List<Item> GetItemChange()
    {
        var list = (itemChange?.Values ?? Enumerable.Empty<Item>()).OrderBy(item => item.sysId).ToList();
        itemChange = null;
        return list;
    }

    public List<Item> AutoBroadcastItemsChange()
    {
        ChangeItemNext();
        var score = SysResourceController.GetAdScoreSysId();
        // The advert score goes first; the sort is stable, so the rest stay ordered by sysId.
        var list = GetItemChange().OrderBy(item => item.sysId == score ? 0 : 1).ToList();
        BroadcastItems(list, false);
        return list;
    }

    public void BroadcastItems(List<Item> list, bool broadcastCounts)
    {
        // A pop-up still due at a logout belongs to the previous player.
        var asked = BaseController.session;
        // Spaces the pop-ups out: three items are due after 0, 0.3 and 0.6 seconds.
        for (var i = 0; i < list.Count; i++)
        {
            var (id, delta) = (list[i].sysId, list[i].num);
            TimerManager.Delay(i * ItemChangeInterval, () =>
            {
                if (asked == BaseController.session) EventCenter.Broadcast(GameEvent.itemChange, id, delta);
            });
            // The count events below are sent at once, without waiting for the delayed pop-ups.
            if (!broadcastCounts) continue;
            if (id == SysResourceController.GetDiaSysId()) EventCenter.Broadcast(GameEvent.diaChange);
            else if (id == SysResourceController.GetAdFreeSysId()) EventCenter.Broadcast(GameEvent.adFreeChange);
            else if (id == SysResourceController.GetAdScoreSysId()) EventCenter.Broadcast(GameEvent.adScoreChange);
        }
    }

    public void OnUnauthorized(string? message) =>
        TipWindow.ShowView().SetDesc(message ?? "").SetBtnTitle(ReloginTitle).SetCompleteAction(AppHotfix.Logout);

    public void OnMaintenance(string? message) =>
        TipWindow.ShowView().SetDesc(message ?? "").SetBtnTitle(QuitTitle).SetCompleteAction(Host.Quit);

    /// <summary>
    /// Other status codes open no dialog here.
    /// </summary>
    private void OnErrorEvent(StatusCode code, string? message)
    {
        if (code is StatusCode.Unauthorized or StatusCode.Forbidden) OnUnauthorized(message);
        else if (code == StatusCode.Maintenance) OnMaintenance(message);
    }
}

/*
 * Lists the configured notices through a virtual list and claims all open rewards in one request.
 * OnCreate sorts the table and sets the row renderer, OnActivate sets the count that makes rows
 * render, and a successful claim sets it again.
 */
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Screens;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;

namespace Talvoran.Game.Lobby.Notices;

/// <summary>The notices, newest first, with a badge on each whose reward is still open, and a claim of them all.</summary>
public sealed class NoticeListView : LobbyScreen
{
    public const string NothingTip = "暂无可领取的公告奖励";

    public Button? backBtn;
    public Button? allGetBtn;
    public ListView? noticeList;
    public TextBlock? emptyText;
    public List<SysNotice> list = [];
    public RoleModel roleModel = null!;

    public static NoticeListView ShowView() => UIManager.PushView<NoticeListView>(PkgName.Main, ComName.NoticeList);

    protected override void OnCreate()
    {
        roleModel = GameModel.Get<RoleModel>();
        backBtn?.Click.Add(_ => PopView());
        allGetBtn?.Click.Add(_ => GetNoticeRewards().Forget());
        // The table's own list: sorted once, every later reader sees the newest first.
        list = SysNoticeController.GetList();
        // Descending by sysId: comparing 3 with 7 gives 4, which puts 7 first.
        list.Sort((a, b) => b.sysId - a.sysId);
        if (noticeList == null) return;
        noticeList.Virtual = true;
        // A virtual list reuses its widgets while scrolling, so each render must give the row its
        // notice again before Fresh.
        noticeList.ItemRenderer = (index, item) =>
        {
            var row = AddComponent<NoticeListItem>(item, true);
            row.cfg = list[index];
            row.Fresh();
        };
    }

    protected override void OnActivate()
    {
        if (noticeList != null) noticeList.NumItems = list.Count;
        if (emptyText != null) emptyText.Visible = list.Count == 0;
    }

    public async Task GetNoticeRewards()
    {
        // With nothing to claim the player gets a tip and no request is sent.
        if (!roleModel.HasNoticeReward())
        {
            PopTip(NothingTip);
            return;
        }
        if (!(await RoleController.GetNoticeRewards()).IsOk()) return;
        PlayEffect(SoundName.Claim);
        // The count is the same as before; setting it makes the rows render again, so each badge
        // is tested anew.
        if (noticeList != null) noticeList.NumItems = list.Count;
    }
}

/*
 * Checks the notice list and the page that opens from a row, mostly by tapping what a player would
 * tap. A tap on a row stores its notice in the static NoticeView.config and shows the page; a
 * claim there changes the role, and the list shows the change once the page is popped. The last
 * test skips the list and hands made-up notices straight to the page.
 */
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Lobby.Notices;
using Talvoran.Game.UI;

namespace Talvoran.Tests.Lobby.Notices;

public class NoticeTests
{
    [Fact]
    public void A_notice_reward_is_claimed_once_from_its_page_and_the_list_loses_its_badge() => LobbyPlay.Run((player, _) =>
    {
        var list = NoticeListView.ShowView();
        player.Frames();
        Assert.Equal(list.list.Select(n => n.sysId).OrderByDescending(id => id), list.list.Select(n => n.sysId));
        // The same index serves the data list and the widget list, so the two must stay in the
        // same order, newest sysId first.
        var index = list.list.FindIndex(n => n.rewards is { Count: > 0 });
        var notice = list.list[index];
        var row = (NoticeListItem)list.noticeList!.GetItem(index)!.Data!;
        Assert.True(row.redPoint!.Visible);

        player.Tap(row.view);
        player.Frames();
        var page = UIManager.GetViewClass<NoticeView>(ComName.Notice)!;
        Assert.Same(notice, NoticeView.config);
        // Rewards are one flat list of numbers read two at a time, so the page shows half as many
        // cells as there are numbers.
        Assert.Equal(notice.rewards!.Count / 2, page.itemList!.NumItems);
        Assert.False(page.tipDesc!.Visible);
        var diamonds = LobbyPlay.Diamonds;
        Assert.False(page.gotText!.Visible);
        player.Tap(page.getBtn!);
        player.Until(() => !page.getBtn!.Visible);
        Assert.True(LobbyPlay.Diamonds > diamonds);
        // Where the button was, the page says that the reward is taken.
        Assert.True(page.gotText.Visible);

        // The button is hidden by now, so the second claim is made by calling its method; it must
        // end in the tip.
        page.GetNoticeReward().Forget();
        player.Frames();
        Assert.Equal(NoticeView.NothingTip, LobbyPlay.LastTip);
        page.PopView();
        player.Frames();
        Assert.False(((NoticeListItem)list.noticeList!.GetItem(index)!.Data!).redPoint!.Visible);
    });

    [Fact]
    public void A_notice_rows_badge_stands_clear_of_its_arrow_and_inside_the_row() => LobbyPlay.Run((player, _) =>
    {
        var list = NoticeListView.ShowView();
        player.Frames();
        var row = (NoticeListItem)list.noticeList!.GetItem(list.list.FindIndex(n => n.rewards is { Count: > 0 }))!.Data!;
        var badge = row.redPoint!.RootRect;

        Assert.True(row.redPoint.Visible);
        Assert.False(badge.Overlaps(row.view.GetChild("next")!.RootRect));
        // One is taken off the far corner so that the badge's last inner point is tested and not
        // the first point beyond it.
        Assert.True(row.view.RootRect.Contains(badge.Position) && row.view.RootRect.Contains(badge.Position + badge.Size - Vector2.One));
    });

    [Fact]
    public void Claiming_all_takes_every_open_reward_and_then_says_there_is_none() => LobbyPlay.Run((player, _) =>
    {
        var list = NoticeListView.ShowView();
        player.Frames();
        var diamonds = LobbyPlay.Diamonds;
        player.Tap(list.allGetBtn!);
        // The wait is on the role and not on the diamonds, so the second tap comes only when no
        // reward is left open.
        player.Until(() => !LobbyPlay.Role.HasNoticeReward());
        Assert.True(LobbyPlay.Diamonds > diamonds);
        player.Tap(list.allGetBtn!);
        player.Frames();
        Assert.Equal(NoticeListView.NothingTip, LobbyPlay.LastTip);
    });

    [Fact]
    public void A_notice_without_a_reward_says_so_and_an_odd_list_shows_whole_pairs() => LobbyPlay.Run((player, _) =>
    {
        var plain = new SysNotice { sysId = 99, title = "说明", description = "正文", version = "1.0.1", rewards = [] };
        var page = NoticeView.ShowView(plain);
        player.Frames();
        Assert.True(page.tipDesc!.Visible);
        Assert.False(page.getBtn!.Visible);
        Assert.False(page.gotText!.Visible);
        Assert.Equal("1.0.1", page.ver!.Text);
        page.PopView();

        // Three numbers hold one whole pair, 3 / 2 = 1, and the 2 left over must not become a
        // cell.
        page = NoticeView.ShowView(new SysNotice { sysId = 98, rewards = [1, 100, 2] });
        player.Frames();
        Assert.Equal(1, page.itemList!.NumItems);
    });
}

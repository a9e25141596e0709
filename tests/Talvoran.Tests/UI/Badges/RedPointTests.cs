/*
 * Tests the count badges that RedPointView keeps for a host: what they show, and what makes them
 * refresh. OpenMenu builds a host with two badges and lets their counts come from a dictionary
 * that each test edits. Changing the dictionary shows nothing by itself; a refresh has to follow,
 * by a direct call, an event, a poll or the host being shown again.
 */
using Talvoran.Game.Framework.Events;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Badges;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI.Badges;

public class RedPointTests
{
    private sealed record Menu(Panel Host, RedPointView Badges, Dictionary<string, int> Counts, Label Mail, Label Notice);

    private static Menu OpenMenu()
    {
        var counts = new Dictionary<string, int>();
        // The count function is set on the type and not on one view, so each menu installs its
        // own. It reads the dictionary at every call, and a key without an entry counts as 0.
        RedPointView.SetRedPointFresh(key => counts.GetValueOrDefault(key));
        var host = UiRoot.Instance.AddChild(new Panel { Name = "menu", Size = new Vector2(600, 600) });
        var mail = UIManager.GetGComponent<Label>(host, PkgName.Common, ComName.RedPoint);
        var notice = UIManager.GetGComponent<Label>(host, PkgName.Common, ComName.RedPoint);
        // Refreshing with no counts yet hides both badges, the starting state that later checks
        // rely on.
        var badges = UIManager.AddComponent<RedPointView>(host, true).Add("邮件", mail).Add("公告", notice).FreshAll();
        return new Menu(host, badges, counts, mail, notice);
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, true, "1")]
    [InlineData(99, true, "99")]
    [InlineData(100, true, "99+")]
    [InlineData(150, true, "99+")]
    public void A_badge_shows_its_count_up_to_99_and_hides_at_none(int count, bool shown, string text) => Scenario.Started(_ =>
    {
        var menu = OpenMenu();
        menu.Counts["邮件"] = count;

        menu.Badges.FreshAll();

        Assert.Equal(shown, menu.Mail.Visible);
        Assert.Equal(text, menu.Mail.Title);
    });

    [Theory]
    [InlineData(0, true, "0")]
    [InlineData(1, false, "")]
    public void A_reverse_badge_shows_at_none(int count, bool shown, string text) => Scenario.Started(_ =>
    {
        var menu = OpenMenu();
        var reverse = UIManager.GetGComponent<Label>(menu.Host, PkgName.Common, ComName.RedPoint);
        menu.Badges.AddReverse("签到", reverse);
        menu.Counts["签到"] = count;

        menu.Badges.AutoFresh("签到");

        Assert.Equal(shown, reverse.Visible);
        Assert.Equal(text, reverse.Title);
    });

    [Fact]
    public void A_change_refreshes_only_its_own_badge_and_only_while_the_host_is_shown() => Scenario.Started(player =>
    {
        var menu = OpenMenu();
        menu.Counts["邮件"] = 2;
        menu.Counts["公告"] = 4;
        // The event names one key, so the other badge stays hidden although its count is already
        // 4.
        EventCenter.Broadcast(GameEvent.redPointChange, "邮件");
        Assert.Equal("2", menu.Mail.Title);
        Assert.False(menu.Notice.Visible);

        menu.Host.Visible = false;
        menu.Counts["邮件"] = 7;
        EventCenter.Broadcast(GameEvent.redPointChange, "邮件");
        Assert.Equal("2", menu.Mail.Title);

        // Showing the host refreshes all its badges without another event: 7 was missed while
        // hidden, and 4 was never announced.
        menu.Host.Visible = true;
        Assert.Equal("7", menu.Mail.Title);
        Assert.Equal("4", menu.Notice.Title);
    });

    [Fact]
    public void Without_a_count_function_badges_keep_what_they_show() => Scenario.Started(_ =>
    {
        var menu = OpenMenu();
        RedPointView.SetRedPointFresh(null);
        // Made visible by hand because a count of 0 would hide it; that it stays visible shows the
        // refresh left it alone.
        menu.Mail.Visible = true;

        menu.Badges.FreshAll();

        Assert.True(menu.Mail.Visible);
    });

    [Fact]
    public void A_polled_badge_refreshes_every_interval_until_its_host_leaves() => Scenario.Started(player =>
    {
        var menu = OpenMenu();
        menu.Badges.AddPolling("邮件", 2);
        menu.Counts["邮件"] = 5;
        // Slightly more than one interval of 2 seconds, so a poll has certainly come due.
        player.Seconds(2.1);
        Assert.Equal("5", menu.Mail.Title);

        menu.Host.Visible = false;
        menu.Counts["邮件"] = 6;
        player.Seconds(2.1);

        Assert.Equal("5", menu.Mail.Title);
    });
}

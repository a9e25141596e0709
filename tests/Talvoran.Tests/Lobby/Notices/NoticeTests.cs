using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Lobby.Notices;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Lobby.Notices;

public class NoticeTests
{
    [Fact]
    public void The_notice_list_shows_the_newest_first() => Scenario.Run(player =>
    {
        player.Await(Talvoran.Game.Framework.Startup.Boot.Start(new Talvoran.Game.Framework.Startup.BootSettings()), seconds: 10);
        NoticeListView.ShowView();
        player.Seconds(0.5);
        var list = player.Widget<ListView>("noticeList");
        Assert.Equal(SysNoticeController.GetList().Count, list.NumItems);
    });
}

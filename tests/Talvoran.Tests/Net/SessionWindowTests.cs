using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.Net.Transport;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Net;

public class SessionWindowTests
{
    [Fact]
    public void An_expired_token_offers_a_new_login_which_starts_the_player_afresh() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        server.Script("/x", (401, "expired"));
        player.Await(Boot.Start(new BootSettings { ServerUrl = server.Address }), seconds: 10);
        var role = GameModel.Get<RoleModel>();
        role.main.playerId = "old";

        player.Await(BaseController.Post(new Request(server.Address + "/x")));
        player.Frames(30);
        var window = player.Widget<TextBlock>("desc");
        Assert.Equal(BaseController.ExpiredMessage, window.Text);
        Assert.Equal(RoleModel.ReloginTitle, player.Widget<Button>("completeBtn").Title);
        player.Tap("completeBtn");
        player.Frames(30);

        Assert.Null(GameModel.Get<RoleModel>().main.playerId);
        Assert.False(Host.QuitRequested);
    });

    [Fact]
    public void Maintenance_offers_only_to_quit() => Scenario.Run(player =>
    {
        using var server = new ScriptedServer();
        server.Script("/x", """{"code":506,"message":"停服维护中"}""");
        player.Await(Boot.Start(new BootSettings { ServerUrl = server.Address }), seconds: 10);

        player.Await(BaseController.Post(new Request(server.Address + "/x")));
        player.Frames(30);
        Assert.Equal("停服维护中", player.Widget<TextBlock>("desc").Text);
        Assert.Equal(RoleModel.QuitTitle, player.Widget<Button>("completeBtn").Title);
        player.Tap("completeBtn");

        Assert.True(Host.QuitRequested);
    });
}

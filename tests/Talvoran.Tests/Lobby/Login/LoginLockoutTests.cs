/*
 * Shows that a run of wrong passwords locks the account for a while, so that the sixth try fails
 * even with the right password. The account is registered by a direct call, and the tries go
 * through the login screen.
 */
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Net.Endpoints;

namespace Talvoran.Tests.Lobby.Login;

public class LoginLockoutTests
{
    [Fact]
    public void After_five_wrong_passwords_the_login_screen_says_to_wait_even_for_the_right_one()
    {
        using var server = new TempFolder();
        var (tips, atLogin) = LobbyRun.FromLogin(server.Path, player =>
        {
            Assert.True(player.Await(UserController.Register("player16", "right16")).IsOk());
            player.Tap("okGButton");
            var tips = LobbyRun.HearTips();
            player.Type("accountInput", "player16");
            for (var i = 1; i <= 6; i++)
            {
                player.Type("passInput", i < 6 ? "wrong16" : "right16");
                player.Tap("loginBtn");
                // Each try must be answered before the next starts, and one tip per try keeps the
                // count equal to i.
                player.Until(() => tips.Count == i, 10);
            }
            // Extra frames would let a late login reach the lobby before the screen is checked.
            player.Frames(30);
            return (tips, LobbyRun.AtLogin);
        });

        Assert.Equal([.. Enumerable.Repeat(StringExtension.Red("密码错误"), 5), StringExtension.Red("密码错误次数过多，请稍后再试")], tips);
        Assert.True(atLogin);
    }
}

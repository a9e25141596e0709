using Talvoran.Game.Lobby.Login;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Lobby.Login;

public class PrivacyLinkTests
{
    // A desktop without a browser reports the page unopened; the player must learn where the policy is and go on.
    [Theory]
    [InlineData(null, LoginQuilView.Component)]
    [InlineData("regBtn", SignInView.Component)]
    [InlineData("forgetBtn", PasswordView.Component)]
    public void Without_a_browser_the_privacy_link_gives_the_address_to_copy_and_the_screen_stays(string? way, string screen)
    {
        using var server = new TempFolder();
        var (told, copied, confirmShown, back) = LobbyRun.FromLogin(server.Path, player =>
        {
            Host.Browser = WebPage.Unopened;
            if (way != null) player.Tap(way);
            player.Tap("priGButton");
            player.Frames(2);
            var told = player.Widget<TextBlock>("desc").Text;
            player.Tap("confirmBtn");
            player.Frames(2);
            return (told, Host.ReadClipboard(), UIManager.IsShowing(ComName.Confirm), UIManager.IsShowing(screen));
        });
        Assert.Contains(WebPage.Text, told);
        Assert.EndsWith("/public/ornel.html", copied);
        Assert.EndsWith(copied, told);
        Assert.False(confirmShown);
        Assert.True(back);
    }
}

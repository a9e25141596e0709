/*
 * Covers the consent row and its privacy link on the login, registration and password screens.
 * Each test goes from the login screen to the one under test by tapping the button named in way,
 * or stays there when way is null. The first test takes the browser away and follows the address
 * through the dialog to the clipboard; the second checks the row's visibility by channel.
 */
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
            // Set before the link is tapped, so that opening the page reports failure and the
            // dialog with the address appears.
            Host.Browser = WebPage.Unopened;
            if (way != null) player.Tap(way);
            player.Tap("priGButton");
            player.Frames(2);
            // Read while the dialog is open, because confirmBtn copies the address and closes it.
            var told = player.Widget<TextBlock>("desc").Text;
            player.Tap("confirmBtn");
            player.Frames(2);
            return (told, Host.ReadClipboard(), UIManager.IsShowing(ComName.Confirm), UIManager.IsShowing(screen));
        });
        Assert.Contains(WebPage.Text, told);
        Assert.EndsWith("/public/ornel.html", copied);
        // The dialog text ends with exactly what was copied, so a player can also read the address
        // there.
        Assert.EndsWith(copied, told);
        Assert.False(confirmShown);
        Assert.True(back);
    }

    // Where the channel counts consent as given, the words "我已阅读并同意" must go with the box and the link.
    [Theory]
    [InlineData("Karrowen", null, LoginQuilView.Component, true)]
    [InlineData("WeChat", null, LoginQuilView.Component, false)]
    [InlineData("WeChat", "regBtn", SignInView.Component, false)]
    [InlineData("WeChat", "forgetBtn", PasswordView.Component, false)]
    public void The_consent_row_shows_or_hides_as_one(string channel, string? way, string screen, bool shown)
    {
        using var server = new TempFolder();
        var row = LobbyRun.FromLogin(server.Path, player =>
        {
            if (way != null) player.Tap(way);
            // The screen name starts each path because all the cases look for the same three
            // names, and a bare name could find another screen's widget.
            return ((string[])["okGButton", "consentText", "priGButton"]).Select(name => player.Widget($"{screen}/{name}").Visible).ToArray();
        }, channel);
        Assert.Equal([shown, shown, shown], row);
    }
}

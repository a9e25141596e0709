/*
 * Tests the update prompt: when it opens, when it is forced, which addresses it offers for
 * download and whether it can be closed. No server is needed, so the scripts call
 * UpdateAppView.ShowView directly with the offered version, the address and the forced version.
 * The results depend on how these compare with the app's own version, 1.0.3.
 */
using Talvoran.Game.Lobby.Login;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Lobby.Login;

public class UpdateAppViewTests
{
    // The app is 1.0.3.
    [Theory]
    [InlineData("1.0.4", "1.0.3", true, false)]
    [InlineData("1.1.0", "1.1.0", true, true)]
    [InlineData("1.1.0", "1.0.5", true, true)]
    [InlineData("1.0.3", "1.0.3", false, false)]
    [InlineData("1.0.3.1", "1.0.3", false, false)]
    [InlineData("0.9.9", "0.0.1", false, false)]
    [InlineData("1.1", "1.0", true, false)]
    [InlineData("1.x.0", "1.0.3", false, false)]
    [InlineData("", "1.0.3", false, false)]
    [InlineData(null, "1.0.3", false, false)]
    [InlineData("1.1.0", "", false, false)]
    [InlineData("1..1", "1.0.3", false, false)]
    public void An_offer_opens_the_prompt_only_when_newer_and_forces_it_only_past_the_forced_version(
        string? offered, string? forced, bool opens, bool isForced) =>
        Assert.Equal((opens, opens, isForced), Scenario.GetStarted(player =>
        {
            // Opening needs an offer newer than 1.0.3, and forcing needs a forced version above it
            // too: 1.0.5 forces the offer of 1.1.0, while 1.0.3 leaves 1.0.4 optional. A version
            // that is empty or malformed, offered or forced, opens nothing.
            var opened = UpdateAppView.ShowView(offered, "https://example.com/talvoran.apk", forced);
            player.Frames();
            // forceUpdate is static and could hold the value of an earlier prompt, so it counts
            // only when this one opened.
            return (opened, UIManager.IsShowing(ComName.UpdateApp), opened && UpdateAppView.forceUpdate);
        }));

    [Theory]
    [InlineData("https://example.com/a.apk", 1, true)]
    [InlineData("", 0, false)]
    [InlineData("file:///etc/passwd", 0, false)]
    [InlineData("javascript:alert(1)", 0, false)]
    public void Only_a_web_address_is_offered_for_download(string url, int page, bool opensBrowser) =>
        Assert.Equal((page, opensBrowser), Scenario.GetStarted(player =>
        {
            UpdateAppView.ShowView("1.0.4", url, "1.0.3");
            player.Frames();
            var view = UIManager.GetView(ComName.UpdateApp)!;
            var update = view.GetChild<Button>("updateBtn")!;
            // For an address that is not a web address the button is hidden, so nothing is tapped
            // and no page may open.
            if (update.Visible) player.Tap(update);
            return (view.GetPageSwitch("viewCtr")!.Selected, player.OpenedUrls.Count == 1);
        }));

    [Theory]
    [InlineData("1.1.0", true)]
    [InlineData("1.0.3", false)]
    public void A_forced_prompt_cannot_be_left_and_an_optional_one_closes(string forced, bool staysOpen) =>
        Assert.Equal(staysOpen, Scenario.GetStarted(player =>
        {
            UpdateAppView.ShowView("1.1.0", "", forced);
            player.Frames();
            var view = UIManager.GetView(ComName.UpdateApp)!;
            // Takes the first exit that can be seen. A forced prompt shows neither, so nothing is
            // tapped and it stays open: 1.1.0 is above 1.0.3, whereas a forced version of 1.0.3
            // leaves a way out.
            if (new[] { "okBtn", "closeBtn" }.Select(name => view.GetChild(name)!).FirstOrDefault(exit => exit.Visible) is { } way)
                player.Tap(way);
            return UIManager.IsShowing(ComName.UpdateApp);
        }));
}

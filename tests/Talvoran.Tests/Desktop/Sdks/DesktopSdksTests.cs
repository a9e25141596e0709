/*
 * DesktopSdks.Install sets up the desktop's answers to the calls the game makes through
 * SdkManager: placeholder adverts, logins and payments that fail, an anti-addiction check and a
 * privacy window. The tests run in a Scenario, whose player moves frames and time forward and taps
 * widgets, and they install the SDKs before using them, since SdkManager.Instance is shared. The
 * device id is tested on its own, with plain folders.
 */
using Talvoran.Desktop.Sdks;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Lobby.Channels;
using Talvoran.Game.Lobby.Vesk;
using Talvoran.Platform.Audio;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Desktop.Sdks;

public class DesktopSdksTests
{
    /// <summary>
    /// Looked up anew at each use, so no test holds on to an SDK object from an earlier scenario.
    /// </summary>
    private static AdSdkManager Adverts => SdkManager.Instance.adSdk;

    [Theory]
    [InlineData(false, new[] { "claim", "rewarded True" })]
    [InlineData(true, new[] { "rewarded False" })]
    public void A_placeholder_video_counts_down_and_claims_its_reward_before_it_closes(bool closeEarly, string[] heard) =>
        Assert.Equal(heard, Scenario.GetStarted(player =>
        {
            var events = new List<string>();
            // The callback claims the reward and completes at once; its entry must come before
            // "rewarded True", and must be missing when the video is closed early.
            DesktopSdks.Install(Host.DataFolder, () =>
            {
                events.Add("claim");
                return Task.CompletedTask;
            });
            // This call has no callback and is there to get a video loaded; the wait and the
            // lifted lock prepare for the second call, which is the one under test.
            Adverts.ShowVideo("", "100001", "token", null, 30, null);
            player.Until(() => Adverts.HasVideoLoaded(), 2);
            SdkManager.Instance.HideUILock();

            Adverts.ShowVideo("", "100001", "token", rewarded => events.Add($"rewarded {rewarded}"), 30, null);
            player.Frames(2);
            Assert.Equal("3", player.Widget<TextBlock>("countText").Text);
            // The count starts at 3, so 3.2 seconds run past its end and the video closes by
            // itself, while a tap on the button ends it without a reward.
            if (closeEarly) player.Tap("closeBtn");
            else player.Seconds(3.2);
            player.Frames(3);
            // Looking up a widget that is no longer there throws, which proves that the window has
            // gone.
            Assert.Throws<InvalidOperationException>(() => player.Widget("countText"));
            return events.ToArray();
        }));

    [Fact]
    public void The_banner_is_a_strip_below_every_control_and_the_interstitial_closes_with_one_click() => Scenario.Started(player =>
    {
        DesktopSdks.Install(Host.DataFolder, () => Task.CompletedTask);
        Adverts.ShowBanner(AdSdkManager.Banner, "100001");
        player.Frames(4);
        var strip = player.Widget("Banner");
        // The strip must start at 2060 or lower on a screen 2160 high, and may be at most 100
        // high.
        Assert.True(strip.Y >= 2160 - 100 && strip.Height is > 0 and <= 100);
        Adverts.CloseBanner();
        player.Frames();
        Assert.DoesNotContain(strip, UiRoot.Instance.Children);

        var closed = 0;
        Adverts.ShowPlaque(AdSdkManager.新插屏广告, "100001", () => closed++);
        player.Frames(4);
        // The tap lands on a bare position rather than a named button, and the callback must run
        // exactly once.
        player.TapAt(new Vector2(540, 300));
        player.Frames(2);
        Assert.Equal(1, closed);
    });

    [Fact]
    public void Channel_login_and_payment_fail_and_never_pretend_to_succeed() => Scenario.Started(player =>
    {
        DesktopSdks.Install(Host.DataFolder, () => Task.CompletedTask);
        var bridge = SdkManager.Instance;
        var (loggedIn, paid) = (0, 0);
        bridge.userSdk.Login(LoginType.WeChat, _ => loggedIn++, 30, null);
        bridge.paySdk.PayByProduct(new ProductInfo { productId = "gems" }, _ => paid++, 30, null);
        player.Frames(3);
        // A failure leaves both callbacks uncalled, the user logged out and the interface
        // unlocked, so the player can go on.
        Assert.Equal((0, 0, false, false), (loggedIn, paid, bridge.userSdk.logined, bridge.IsLocked));
        Assert.False(bridge.veskTools.JoinQQGroup(App.Instance.QQCode));
    });

    [Fact]
    public void The_device_keeps_one_random_id_in_its_data_folder()
    {
        using var data = new TempFolder();
        var first = DeviceIdentity.LoadOrCreate(data.Path);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, DeviceIdentity.LoadOrCreate(data.Path));
        using var other = new TempFolder();
        // A second folder gives another id, so the id belongs to the folder and is not worked out
        // from the machine.
        Assert.NotEqual(first, DeviceIdentity.LoadOrCreate(other.Path));
    }

    [Fact]
    public void The_anti_addiction_sdk_reports_this_devices_user_from_its_own_thread() =>
        Assert.True(Scenario.GetStarted(player =>
        {
            DesktopSdks.Install(Host.DataFolder, () => Task.CompletedTask);
            App.Instance.SceneObject.AddComponent<DORRSDK>();
            player.Frames();
            // The SDK answers on a thread of its own, in real time.
            SpinWait.SpinUntil(() => DORRSDK.isOk, TimeSpan.FromSeconds(5));
            // SpinUntil gives up after five seconds without throwing, so a late answer shows up
            // only in this comparison.
            return DORRSDK.userId == FcmSdkClass.UserOf(Host.DeviceId);
        }, new BootSettings { Channel = "Dorrinkai" }));

    [Fact]
    public void The_game_is_silent_while_the_publishers_privacy_window_shows() => Assert.Equal((0f, 0.8f), Scenario.GetStarted(player =>
    {
        DesktopSdks.Install(Host.DataFolder, () => Task.CompletedTask);
        // A level below full, so that putting back full volume instead of the earlier one would
        // fail the test.
        Mixer.ListenerVolume = 0.8f;
        Miravel.OpenPersonalPrivacySettingWindow();
        player.Frames(2);
        var during = Mixer.ListenerVolume;
        player.Tap("closeBtn");
        return (during, Mixer.ListenerVolume);
    }, new BootSettings { Channel = "Miravel" }));
}

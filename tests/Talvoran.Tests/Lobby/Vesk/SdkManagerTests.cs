/*
 * Drives the SDK manager through a scripted host bridge and checks its UI lock, the routing of
 * callbacks and the setup of one channel SDK. Messages enter either by a direct call of OnEventMsg
 * or through HostBridge.Send, which waits for a frame. ScriptedSdk.Install has to come before the
 * calls a test wants to read back, since it replaces HostBridge.Current with an empty record.
 */
using Talvoran.Game.Lobby.Vesk;
using Talvoran.Platform.Bridge;

namespace Talvoran.Tests.Lobby.Vesk;

public class SdkManagerTests
{
    [Fact]
    public void The_ui_lock_times_out_once_on_time_and_never_after_it_was_lifted() => Assert.Equal((1, 0, 1),
        Scenario.GetStarted(player =>
        {
            var bridge = SdkManager.Instance;
            var (atOnce, lifted, later) = (0, 0, 0);
            bridge.ShowUILock(0, () => atOnce++);
            player.Frames(3);

            bridge.ShowUILock(1, () => lifted++);
            player.Seconds(0.5);
            bridge.HideUILock();
            player.Seconds(1);

            bridge.ShowUILock(1, () => later++);
            player.Seconds(0.9);
            // At 0.9 s the one-second lock must still be silent, so this adds 0 to the middle
            // result; the next 0.2 s carries it past 1 s.
            var early = later;
            player.Seconds(0.2);
            return (atOnce, lifted + early, later);
        }));

    [Fact]
    public void Callbacks_reach_their_manager_and_unknown_or_early_ones_change_nothing() => Scenario.Started(player =>
    {
        var sdk = ScriptedSdk.Install();
        var bridge = SdkManager.Instance;
        bridge.OnFailEventMsg(ScriptedSdk.Json(("eventType", 3), ("eventFlag", 16), ("code", 5009), ("message", "")));
        ScriptedSdk.Send((SdkEvent)4, 1);
        Assert.Equal(0, bridge.adSdk.GetErrorAdTime());

        // No frame passes before the check, so the 30 s lock cannot run out and has to be lifted
        // by the login message.
        bridge.ShowUILock(30, null);
        ScriptedSdk.Send(SdkEvent.UserEvent, (int)UserEvent.LoginSucc, ScriptedSdk.Json(("openId", "abc"), ("loginType", 2)));
        Assert.True(bridge.userSdk.logined);
        Assert.Equal(("abc", 2), (bridge.userSdk.mLoginRet!.openId, bridge.userSdk.mLoginRet.loginType));
        Assert.False(bridge.IsLocked);

        bridge.userSdk.Login(LoginType.WeChat, null, 30, null);
        Assert.Equal(["showToast(已登录!)"], sdk.Of("tools"));
    });

    [Fact]
    public void The_layers_messages_to_the_bridge_object_arrive_on_the_next_frame() => Assert.True(Scenario.GetStarted(player =>
    {
        ScriptedSdk.Install();
        HostBridge.Send(SdkManager.ObjectName, nameof(SdkManager.OnEventMsg),
            ScriptedSdk.Json(("eventType", 1), ("eventFlag", 1), ("extend", "")));
        // Read in the frame of sending, this must still be false, or the message did not wait.
        var before = SdkManager.Instance.userSdk.logined;
        player.Frames();
        return !before && SdkManager.Instance.userSdk.logined;
    }));

    [Fact]
    public void The_anti_addiction_sdk_takes_its_game_id_password_and_contact_from_the_settings() =>
        Assert.Equal(["setGameId(talvoran-dorrinkai)", "setDefaultPassword(2580)", "setContact(support@talvoran.example)",
            "setOrientation(1)", "build()"], Scenario.GetStarted(player =>
        {
            // Installed before the component is added, so that the builder's chained setters are
            // recorded in order.
            var sdk = ScriptedSdk.Install();
            Game.Framework.Startup.App.Instance.SceneObject.AddComponent<Game.Lobby.Channels.DORRSDK>();
            player.Frames();
            return sdk.Of("builder");
        }, new Game.Framework.Startup.BootSettings { Channel = "Dorrinkai" }));
}

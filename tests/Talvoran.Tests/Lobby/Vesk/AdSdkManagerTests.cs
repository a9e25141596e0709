/*
 * Checks the advert manager against a scripted SDK: the test sends the SDK's answers as AdEvent
 * values and reads back, as text, the calls the manager made. The order of answers is what
 * matters, from the set-up of the SDK over the set-up of the advert kind to loading, showing and
 * closing. LoadVideo walks that road to a loaded video, and Pass moves long times on without
 * running their frames.
 */
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Timers;
using Talvoran.Game.Lobby.Vesk;

namespace Talvoran.Tests.Lobby.Vesk;

public class AdSdkManagerTests
{
    private static AdSdkManager Adverts => SdkManager.Instance.adSdk;

    [Fact]
    public void The_first_banner_sets_up_the_sdk_and_the_banner_before_it_shows() => Scenario.Started(player =>
    {
        var sdk = ScriptedSdk.Install();
        Adverts.ShowBanner(AdSdkManager.Banner, "100001");
        // The key itself is not compared, only that one init call was made with sixteen characters
        // between its brackets.
        Assert.Single(sdk.Of("ad"), call => call.StartsWith("init(", StringComparison.Ordinal) && call.Length == "init()".Length + 16);

        ScriptedSdk.Advert(AdEvent.InitSucc);
        Assert.Equal("initBanner()", sdk.Of("ad")[^1]);
        ScriptedSdk.Advert(AdEvent.InitBannerSucc);
        // The show asked for at the start is kept through both set-up steps and goes out without a
        // second request.
        Assert.Equal("showBanner(adRewardBanner)", sdk.Of("ad")[^1]);
    });

    /// <summary>
    /// The close is what gives the answer: True if a reward came before it, False if none did or if
    /// a failure followed the reward. Without a close nothing is heard.
    /// </summary>
    [Theory]
    [InlineData(new[] { AdEvent.VideoRewardSucc, AdEvent.VideoClose }, "True")]
    [InlineData(new[] { AdEvent.VideoClose }, "False")]
    [InlineData(new[] { AdEvent.VideoRewardSucc, AdEvent.VideoRewardFail, AdEvent.VideoClose }, "False")]
    [InlineData(new[] { AdEvent.VideoRewardSucc }, "")]
    public void A_watched_video_rewards_only_when_the_reward_came_before_the_close(AdEvent[] answers, string heard) =>
        Assert.Equal(heard, Scenario.GetStarted(player =>
        {
            var sdk = ScriptedSdk.Install();
            var result = "";
            LoadVideo(player, sdk);
            // Answers are joined as text, so a callback that came twice would show up as two
            // words.
            Adverts.ShowVideo("", "100001", "token", rewarded => result += rewarded, 30, null);
            Assert.Equal("showVideo(adReward,100001,token)", sdk.Of("ad")[^1]);
            foreach (var answer in answers) ScriptedSdk.Advert(answer);
            return result;
        }));

    [Fact]
    public void A_show_while_a_video_loads_does_nothing_and_a_load_after_the_time_out_is_ignored() => Scenario.Started(player =>
    {
        var sdk = ScriptedSdk.Install();
        var timedOut = 0;
        Adverts.ShowVideo("", "100001", "token", _ => throw new InvalidOperationException("no answer expected"), 2, () => timedOut++);
        ScriptedSdk.Advert(AdEvent.InitSucc);
        player.Seconds(0.3);
        ScriptedSdk.Advert(AdEvent.InitVideoSucc);
        ScriptedSdk.Advert(AdEvent.VideoLoading);
        var calls = sdk.Calls.Count;
        Adverts.ShowVideo("", "100001", "token", _ => throw new InvalidOperationException("ignored show"), 2, null);
        // An unchanged number of calls shows that the second show did not reach the SDK at all.
        Assert.Equal(calls, sdk.Calls.Count);

        // Just past the 2 seconds given to the first show, so its time-out has run once.
        player.Seconds(2.1);
        Assert.Equal(1, timedOut);
        // This answer belongs to a load already given up, so it must not count as a loaded video,
        // and a new load must be possible.
        ScriptedSdk.Advert(AdEvent.VideoLoaded);
        Assert.False(Adverts.HasVideoLoaded());
        Assert.True(Adverts.IsCanLoadVideo());
    });

    [Fact]
    public void A_loaded_video_expires_after_half_an_hour_and_a_newer_one_keeps_its_own_half_hour() => Scenario.Started(player =>
    {
        var sdk = ScriptedSdk.Install();
        LoadVideo(player, sdk);
        Pass(player, 1000);
        // The layer lost its video and loads another for the next show.
        Adverts.ShowVideo("", "100001", "token", null, 30, null);
        ScriptedSdk.Advert(AdEvent.VideoLoading);
        ScriptedSdk.Advert(AdEvent.VideoLoaded);
        SdkManager.Instance.HideUILock();

        // By now 1900 seconds have passed since the first load but only 900 since the second. The
        // old video's half hour of 1800 must not throw away the new one.
        Pass(player, 900);
        Assert.True(Adverts.HasVideoLoaded());
        Assert.DoesNotContain("clearVideo()", sdk.Of("ad"));
        // The second video is now 900 + 901 = 1801 seconds old, one past its half hour.
        Pass(player, 901);
        Assert.False(Adverts.HasVideoLoaded());
        Assert.Contains("clearVideo()", sdk.Of("ad"));
    });

    /// <summary>
    /// A negative share is raised to 0, and if both are then 0 the first becomes 1: -1 and 5 give 0
    /// and 5, while 0 and 0 give 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "setAdNum(1,0)")]
    [InlineData(-1, 5, "setAdNum(0,5)")]
    [InlineData(3, -2, "setAdNum(3,0)")]
    public void The_advert_shares_always_give_one_network_some(int csj, int ylh, string sent) => Assert.Equal(sent,
        Scenario.GetStarted(_ =>
        {
            var sdk = ScriptedSdk.Install();
            Adverts.SetAdNum(csj, ylh);
            return sdk.Of("ad")[^1];
        }));

    [Theory]
    [InlineData("Miravel", 40041, 300_000)]
    [InlineData("Miravel", 40037, 0)]
    [InlineData("Quillon", 5006, 0)]
    [InlineData("Quillon", 5009, 60_000)]
    [InlineData("Pontiq", 162701102, 60_000)]
    public void Some_failures_to_show_a_video_set_a_cool_down_that_is_handed_out_once(string channel, int code, long coolDown) =>
        Assert.Equal((coolDown, 0L), Scenario.GetStarted(player =>
        {
            ScriptedSdk.Install();
            // The value is not used; the read makes sure the advert manager has been fetched
            // before the failure is sent.
            _ = Adverts;
            // No frame runs between this reading and the failure, so the difference below is
            // exactly the cool-down.
            var now = Game.Framework.Time.TimeExtenstion.GetNowTime(true);
            SdkManager.Instance.OnFailEventMsg(ScriptedSdk.Json(("eventType", 3), ("eventFlag", 16), ("code", code), ("message", "")));
            var until = Adverts.GetErrorAdTime();
            // The second reading must be 0, because the first one hands the time out and clears
            // it. A first reading of 0 means no cool-down and is not measured against the clock.
            return (until == 0 ? 0 : until - now, Adverts.GetErrorAdTime());
        }, new BootSettings { Channel = channel }));

    private static void LoadVideo(Player player, ScriptedSdk sdk)
    {
        Adverts.ShowVideo("", "100001", "token", null, 30, null);
        ScriptedSdk.Advert(AdEvent.InitSucc);
        // The video set-up does not have to follow at once after InitSucc, so a short time passes
        // before it is looked for.
        player.Seconds(0.3);
        Assert.Equal("initVideo()", sdk.Of("ad")[^1]);
        ScriptedSdk.Advert(AdEvent.InitVideoSucc);
        ScriptedSdk.Advert(AdEvent.VideoLoading);
        ScriptedSdk.Advert(AdEvent.VideoLoaded);
        SdkManager.Instance.HideUILock();
        Assert.True(Adverts.HasVideoLoaded());
    }

    // Long stretches pass in a few frames: the timers at a high scale, the clock moved on by hand.
    private static void Pass(Player player, double seconds)
    {
        const int frames = 10;
        // Ten frames have to carry the whole time: for 900 seconds that is 90 seconds a frame, so
        // the scale is 90 times the frame rate.
        TimerManager.timeScale = (float)(seconds / frames * FrameClock.FramesPerSecond);
        player.Clock.Advance(TimeSpan.FromSeconds(seconds));
        player.Frames(frames);
        // The scale is static and would speed up the timers of whatever runs next.
        TimerManager.timeScale = 1;
    }
}

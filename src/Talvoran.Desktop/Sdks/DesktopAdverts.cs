/*
 * Answers the game's advert calls by method name and reports progress through SdkMessages.Event,
 * since Call itself returns null. The init calls only send an event, while the show calls also put
 * up an Overlay panel. A video takes two showVideo calls, tracked by videoLoaded and videoShowing.
 * PlayVideo then runs on across frames after Call has returned, ending in either a close or a
 * reward claim.
 */
using Talvoran.Platform.Widgets;

namespace Talvoran.Desktop.Sdks;

/// <summary>
/// The advert manager's other side. No network is contacted: a video is a labelled placeholder that counts down, and a
/// video watched to the end makes the signed claim to the game server, as an advert network would, before it closes.
/// </summary>
internal sealed class DesktopAdverts(Func<Task> claimReward) : IHostInstance
{
    public const int VideoSeconds = 3;

    /// <summary>
    /// Set by the first showVideo and cleared by clearVideo or the start of playback, so each
    /// playback needs its own load.
    /// </summary>
    private bool videoLoaded;
    /// <summary>
    /// True from the start of playback until the panel is gone; showVideo is ignored meanwhile.
    /// </summary>
    private bool videoShowing;
    /// <summary>
    /// Null while no banner is up, which keeps repeated calls from stacking panels.
    /// </summary>
    private Panel? banner;

    public (int Csj, int Ylh) Shares { get; private set; }

    public object? Call(string methodName, object?[] args)
    {
        switch (methodName)
        {
            case "init":
                SdkMessages.Event(SdkMessages.Advert, 1);
                break;
            case "initVideo":
                SdkMessages.Event(SdkMessages.Advert, 11);
                break;
            case "initBanner":
                SdkMessages.Event(SdkMessages.Advert, 21);
                break;
            case "initPlaque":
                SdkMessages.Event(SdkMessages.Advert, 31);
                break;
            case "clearVideo":
                videoLoaded = false;
                break;
            case "showVideo":
                ShowVideo();
                break;
            case "showBanner":
                ShowBanner();
                break;
            case "closeBanner":
                CloseBanner();
                break;
            case "showPlaque":
                ShowPlaque();
                break;
            // Matches exactly two int values; other arguments leave Shares as it was.
            case "setAdNum" when args is [int csj, int ylh]:
                Shares = (csj, ylh);
                break;
        }
        return null;
    }

    /// <summary>The first show loads a video; the next one plays it.</summary>
    private void ShowVideo()
    {
        if (videoShowing) return;
        if (!videoLoaded)
        {
            // The flag is set before event 14, so a handler that answers that event with showVideo
            // gets playback, not a second load.
            SdkMessages.Event(SdkMessages.Advert, 13);
            videoLoaded = true;
            SdkMessages.Event(SdkMessages.Advert, 14);
            return;
        }
        videoLoaded = false;
        PlayVideo();
    }

    /// <summary>
    /// Being async void, it returns to ShowVideo at its first wait and cannot be awaited; the
    /// events tell the game how it went.
    /// </summary>
    private async void PlayVideo()
    {
        videoShowing = true;
        var screen = Overlay.Show("Video");
        var count = screen.Find("card/countText") as TextBlock;
        var closed = false;
        (screen.Find("card/closeBtn") as Button)?.Click.Add(_ => closed = true);
        SdkMessages.Event(SdkMessages.Advert, 15);
        // With VideoSeconds at 3 the text shows 3, 2, 1. A click during the last second still
        // counts as closing, because closed is tested again after the loop.
        for (var left = VideoSeconds; left > 0 && !closed; left--)
        {
            if (count != null) count.Text = $"{left}";
            await WaitOrClose(() => closed);
        }

        if (closed)
        {
            SdkMessages.Event(SdkMessages.Advert, 18);
        }
        else
        {
            if (count != null) count.Text = "奖励发放中…";
            SdkMessages.Event(SdkMessages.Advert, 17);
            // Awaited so that the panel stays up, and event 101 stays unsent, until the claim has
            // finished. A click on close during it changes nothing, as the branch is already
            // chosen.
            await claimReward();
        }
        screen.RemoveFromParent();
        videoShowing = false;
        // Sent after both outcomes, once videoShowing is down, so a handler may ask for the next
        // video straight away.
        SdkMessages.Event(SdkMessages.Advert, 101);
    }

    // One second, cut short by the close button.
    private static async Task WaitOrClose(Func<bool> closed)
    {
        // Waits frame by frame, so a click is noticed at the next frame, not after the full
        // second.
        for (var frame = 0; frame < FrameClock.FramesPerSecond && !closed(); frame++) await Wait.Frames(1);
    }

    private void ShowBanner()
    {
        // Events 23, 24 and 25 go out on every call, even when the banner is already up.
        SdkMessages.Event(SdkMessages.Advert, 23);
        if (banner == null)
        {
            banner = Overlay.Show("Banner", false);
            banner.Position = new Vector2(0, UiRoot.Instance.Height - banner.Height);
        }
        SdkMessages.Event(SdkMessages.Advert, 24);
        SdkMessages.Event(SdkMessages.Advert, 25);
    }

    private void CloseBanner()
    {
        if (banner == null) return;
        banner.RemoveFromParent();
        banner = null;
        SdkMessages.Event(SdkMessages.Advert, 27);
    }

    private static void ShowPlaque()
    {
        // The panel itself is the button, so the "Plaque" component must be one or the cast below
        // throws.
        var screen = Overlay.Show("Plaque");
        SdkMessages.Event(SdkMessages.Advert, 35);
        ((Button)screen).Click.Add(_ =>
        {
            screen.RemoveFromParent();
            SdkMessages.Event(SdkMessages.Advert, 37);
        });
    }
}

using System.Collections.Concurrent;
using SkiaSharp;
using Talvoran.Desktop.Sdks;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>
/// One launch of the game, played by random hands from the login on: taps, drags, scrolls and typing aimed mostly at
/// what can be touched. After every frame the rules of the run must hold, and the game must leave a way on.
/// </summary>
internal sealed partial class MonkeySession(Player player, Random random, string serverUrl, string channel, MonkeyMemory memory, bool trace,
    bool hurried, Action? plant)
{
    private const int LookEvery = 15;

    // Every so often the monkey draws each frame for a stretch, as the window does, long enough for kept pictures to be
    // made and drawn from, and holds every frame of it to the same frame drawn plainly.
    private const int CompareEvery = 1800;
    private const int CompareFrames = 30;
    private static readonly TimeSpan RealFrame = TimeSpan.FromSeconds(1.0 / FrameClock.FramesPerSecond);
    private const int KeptSteps = 40;

    private readonly MonkeyLeg leg = new();
    private readonly HashSet<string> screens = [];
    private readonly Queue<string> steps = new();

    // Lines the game logged as errors, from whatever thread logged them.
    private readonly ConcurrentQueue<string> errorsLogged = new();
    private SKSurface? surface;
    private List<Widget> live = [];
    private List<Widget> greyed = [];

    public MonkeyLeg Play(long frames)
    {
        Log.ErrorLogged += errorsLogged.Enqueue;
        try
        {
            loggedBefore = ErrorsLog.Length(Host.DataFolder);
            DesktopSdks.Install(Host.DataFolder, RoleController.VerifyClient);
            player.Await(Boot.Start(new BootSettings { ServerUrl = serverUrl, Channel = channel, OpenLogin = true, Verbose = true }), seconds: 10);
            Note($"started on channel {channel}");
            // Hurried, the answers come when the server sends them, and a quick hand may touch again before they do.
            player.AwaitsOutsideWork = !hurried;
            while (leg.Frames < frames && !Host.QuitRequested)
                Act();
            leg.Quit = Host.QuitRequested;
        }
        catch (Exception error)
        {
            leg.Fault = error is MonkeyFault ? error.Message : $"unhandled error: {Describe(error)}";
        }
        finally
        {
            Log.ErrorLogged -= errorsLogged.Enqueue;
        }
        surface?.Dispose();
        leg.Screens = [.. screens.Order(StringComparer.Ordinal)];
        leg.LastSteps = [.. steps];
        memory.Screens.UnionWith(screens);
        leg.Memory = memory;
        leg.Errors = [.. player.LogText.ToString().Split('\n').Where(line => line.StartsWith("error:", StringComparison.Ordinal)).Distinct()];
        return leg;
    }

    /// <summary>One frame, then what must hold after it.</summary>
    private void Frame()
    {
        // While the server works, a hurried frame lasts as long as a real one, so that time-outs mean what they say.
        if (hurried) GameLoop.AwaitTracked(RealFrame);
        player.Frames();
        plant?.Invoke();
        leg.Frames++;
        if (Host.Failure is { } failure) throw new MonkeyFault($"the game gave up: {failure}");
        // The game went on, but what it logged as an error is a fault as much as a line in its errors.log.
        if (errorsLogged.TryDequeue(out var error)) throw new MonkeyFault($"the game logged an error: {error}");
        if (RunRules.Broken() is { } rule) throw new MonkeyFault($"broken rule: {rule}");
        if (FightData.Current != lastRun) OnRunChanged(FightData.Current);
        if (lastRun != null)
        {
            leg.DeepestStage = Math.Max(leg.DeepestStage, lastRun.number);
            leg.MostTurrets = Math.Max(leg.MostTurrets, lastRun.batteryDict.Count);
        }
        if (leg.Frames % LookEvery == 0) Look();
        else ScreensUp();
        if (leg.Frames % CompareEvery < CompareFrames) Draw();
    }

    // Drawing finds what cannot be drawn, such as typed text, and, compared over the whole screen, a kept picture that no
    // longer shows what would be drawn.
    private void Draw()
    {
        if (surface == null || surface.Canvas.DeviceClipBounds.Width != Screen.PixelWidth || surface.Canvas.DeviceClipBounds.Height != Screen.PixelHeight)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        }
        Screen.Draw(surface.Canvas);
        if (KeptPictureCheck.Check(surface) is { } wrong) throw new MonkeyFault($"broken rule: {wrong}");
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count && !Host.QuitRequested; i++) Frame();
    }

    private void Note(string step)
    {
        steps.Enqueue($"frame {leg.Frames}: {step}");
        if (trace) Console.Error.WriteLine($"{steps.Last()}   [{shown}]");
        if (steps.Count > KeptSteps) steps.Dequeue();
    }

    private static string Describe(Exception error)
    {
        var inner = error;
        while (inner.InnerException != null) inner = inner.InnerException;
        return inner == error ? $"{error.GetType().Name}: {error.Message}\n{error.StackTrace}"
            : $"{error.Message}\n{inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}";
    }
}

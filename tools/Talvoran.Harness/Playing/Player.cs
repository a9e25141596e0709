using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Talvoran.Game.Framework.Startup;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>The scripted player. This part passes time; an unhandled error in any frame fails the script.</summary>
public sealed partial class Player
{
    private static readonly TimeSpan FrameSpan = TimeSpan.FromSeconds(1.0 / FrameClock.FramesPerSecond);
    private static readonly TimeSpan LongestOutsideWork = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<Exception> faults = new();
    private SKSurface? surface;
    private Action? draw;
    private int drawEvery;
    private byte[]? lastDrawn;
    private bool keptChecked;

    internal Player(ScenarioOptions options)
    {
        Options = options;
        Clock = new FakeTimeProvider(options.Start);
        Clock.SetLocalTimeZone(options.Zone);
        FrameClock.Source = Clock;
        RandomSource.Seed(options.Seed);
        Log.Output = LogText;
        Log.Faulted += faults.Enqueue;
        Host.Browser = address => OpenedUrls.Add(address.AbsoluteUri);
    }

    public ScenarioOptions Options { get; }

    /// <summary>The calendar; it moves with the frames, and a script may move it further.</summary>
    public FakeTimeProvider Clock { get; }

    public StringWriter LogText { get; } = new();

    public List<string> OpenedUrls { get; } = [];

    /// <summary>While true, no frame passes during a request, so every answer arrives in the very next one.</summary>
    public bool AwaitsOutsideWork { get; set; } = true;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            if (AwaitsOutsideWork && !GameLoop.AwaitTracked(LongestOutsideWork))
                throw new TimeoutException("Work outside the frame loop did not end.");
            PullSound();
            Clock.Advance(FrameSpan);
            GameLoop.Step(drawEvery > 0 && FrameClock.Frame % drawEvery == 0 ? draw : null);
            ThrowOnFault();
        }
    }

    /// <summary>Draws every <paramref name="every"/>th frame from now on as the window would, on a surface of that size; 0 stops.</summary>
    /// <param name="staleFails">
    /// Every frame that the window would skip as unchanged is drawn all the same and must show what the last one did.
    /// </param>
    /// <param name="keptChecked">Every frame drawn must look as it does with every widget drawn plainly.</param>
    public void DrawFrames(int every, int width = (int)Screen.RootWidth / 2, int height = (int)Screen.RootHeight / 2, bool staleFails = false,
        bool keptChecked = false)
    {
        this.keptChecked = keptChecked;
        surface?.Dispose();
        surface = every > 0 ? SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)) : null;
        drawEvery = every;
        lastDrawn = staleFails ? [] : null;
        draw ??= Draw;
        if (every > 0) Screen.Resize(width, height);
    }

    /// <summary>Drawn frames that the window would have drawn too, because the screen was marked as changed.</summary>
    public int ChangedFrames { get; private set; }

    private void Draw()
    {
        var changed = UiRoot.ScreenChanged;
        if (changed) ChangedFrames++;
        Screen.Draw(surface!.Canvas);
        if (keptChecked && KeptPictureCheck.Check(surface) is { } wrong) faults.Enqueue(new InvalidOperationException($"Frame {FrameClock.Frame}: {wrong}."));
        if (lastDrawn == null) return;
        using var pixels = surface.PeekPixels();
        var shown = pixels.GetPixelSpan();
        if (!changed && lastDrawn.Length > 0 && !shown.SequenceEqual(lastDrawn))
            faults.Enqueue(new InvalidOperationException("The picture changed although nothing marked the screen as changed."));
        if (lastDrawn.Length != shown.Length) lastDrawn = new byte[shown.Length];
        shown.CopyTo(lastDrawn);
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * FrameClock.FramesPerSecond));

    /// <summary>Passes frames until the condition holds, and fails after <paramref name="seconds"/> of game time.</summary>
    public void Until(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = seconds * FrameClock.FramesPerSecond; !condition(); left--)
        {
            if (left <= 0) throw new TimeoutException($"Not within {seconds} s: {what}");
            Frames();
        }
    }

    public void Await(Task task, double seconds = 30)
    {
        Until(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Runs the game's start-up, as the program does, until it is through.</summary>
    public void Start(BootSettings? settings = null) => Await(Boot.Start(settings ?? new BootSettings()), seconds: 10);

    public T Await<T>(Task<T> task, double seconds = 30)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    /// <summary>Runs steps that are meant to raise unhandled errors, and returns those in place of failing.</summary>
    public List<Exception> CollectFaults(Action steps)
    {
        var collected = new List<Exception>();
        Log.Faulted -= faults.Enqueue;
        Log.Faulted += collected.Add;
        steps();
        Log.Faulted -= collected.Add;
        Log.Faulted += faults.Enqueue;
        return collected;
    }

    internal void ThrowOnFault()
    {
        if (faults.TryDequeue(out var fault))
            throw new InvalidOperationException($"Unhandled in frame {FrameClock.Frame}: {fault.Message}", fault);
    }
}

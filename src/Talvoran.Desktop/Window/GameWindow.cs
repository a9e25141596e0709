using System.Diagnostics;
using SDL;
using SkiaSharp;
using Talvoran.Desktop.Options;
using Talvoran.Platform.Widgets;
using static SDL.SDL3;

namespace Talvoran.Desktop.Window;

/// <summary>The desktop window: it feeds the player's input to the game, runs the frames and shows the picture.</summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    public const string Title = "Talvoran";

    // Room for the title bar and the frame that the desktop adds around the window.
    private const int DecorationAllowance = 64;

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* window;
    private readonly IPresenter presenter;
    private readonly Action<SKCanvas> drawScreen = Screen.Draw;
    private readonly Action draw;
    private float density = 1;
    private bool minimized;
    private bool closeRequested;

    // The window's picture was lost or never shown (first frame, uncovered, resized, restored), so it is drawn whatever the game shows.
    private bool exposed = true;
    private bool presented;

    private GameWindow(SDL_Window* window, IPresenter presenter)
    {
        this.window = window;
        this.presenter = presenter;
        // A screen on which nothing changed since the last picture is not drawn again; the logic runs on all the same.
        draw = () =>
        {
            if (!exposed && !UiRoot.ScreenChanged) return;
            exposed = false;
            presented = true;
            presenter.Present(Screen.PixelWidth, Screen.PixelHeight, drawScreen);
        };
        SDL_SetWindowMinimumSize(window, WindowSize.Smallest, WindowSize.Smallest);
        SDL_ShowWindow(window);
        FollowSize();
    }

    /// <summary>How the picture reaches the window: "OpenGL", or "raster" where OpenGL is not to be had.</summary>
    public string Renderer => presenter.Name;

    /// <param name="size">Null: portrait, as tall as fits the display.</param>
    /// <exception cref="StartupException">There is no display to open a window on.</exception>
    public static GameWindow Open(WindowSize? size)
    {
        // Termination signals are the launcher's to handle; the button that stays held outside the window still reports its release.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");
        // The game shows the text an input method is composing in the field itself.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"Cannot open a window: {SDL_GetError()}. Start the game on a desktop, or set DISPLAY.");

        var (width, height) = size is { } chosen ? (chosen.Width, chosen.Height) : FitDisplay();
        SDL_Window* window = null;
        var reason = "this machine has no graphics device";
        if (GlPresenter.MayHaveGraphicsDevice())
        {
            GlPresenter.RequestAttributes();
            window = SDL_CreateWindow(Title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            reason = SDL_GetError() ?? "";
            if (window != null && GlPresenter.TryCreate(window, out reason) is { } gl) return new GameWindow(window, gl);
            if (window != null) SDL_DestroyWindow(window);
        }

        Log.Info($"Drawing without OpenGL: {reason}.");
        // The picture is copied to the window as it is, not through a graphics driver that would be loaded for it.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        window = SDL_CreateWindow(Title, width, height, Flags);
        if (window == null) throw new StartupException($"Cannot open a window: {SDL_GetError()}.");
        return new GameWindow(window, new RasterPresenter(window));
    }

    /// <summary>Runs the game at 60 logic frames a second until the window is closed, the game quits or <paramref name="stop"/> says so.</summary>
    public void Run(Func<bool> stop)
    {
        var pacer = new FramePacer();
        var tally = new FrameTally(TimeSpan.FromSeconds(10));
        var clock = Stopwatch.StartNew();
        while (true)
        {
            PumpEvents();
            if (closeRequested || Host.QuitRequested || stop()) return;

            var budget = pacer.Advance(clock.Elapsed.Ticks);
            presented = false;
            for (var step = 1; step <= budget.Steps; step++)
                GameLoop.Step(step == budget.Steps && !minimized ? draw : null);
            if (budget.Steps > 0) pacer.Ran(clock.Elapsed.Ticks);
            if (Log.Enabled && tally.Count(clock.Elapsed.Ticks, budget.Steps, presented) is { } line) Log.Info(line);
            FollowTextInput();
            FollowScreenSaver();
            if (budget.Steps == 0) SDL_DelayPrecise((ulong)budget.Wait.Ticks * 100);
        }
    }

    public void Dispose()
    {
        StopTextInput();
        presenter.Dispose();
        SDL_DestroyWindow(window);
    }

    private static (int Width, int Height) FitDisplay()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)) return ((int)Screen.RootWidth / 2, (int)Screen.RootHeight / 2);
        var height = Math.Max(WindowSize.Smallest * 2, usable.h - DecorationAllowance);
        var width = (int)(height * Screen.RootWidth / Screen.RootHeight);
        if (width > usable.w - DecorationAllowance)
        {
            width = Math.Max(WindowSize.Smallest, usable.w - DecorationAllowance);
            height = (int)(width * Screen.RootHeight / Screen.RootWidth);
        }
        return (width, height);
    }

    // The game asks for the screen to stay on while it runs; the desktop's screen saver otherwise does as the player set it.
    private static void FollowScreenSaver()
    {
        if (Host.KeepScreenAwake == !SDL_ScreenSaverEnabled()) return;
        if (Host.KeepScreenAwake) SDL_DisableScreenSaver();
        else SDL_EnableScreenSaver();
    }

    // The picture is drawn in pixels; on a high-density display there are more of them than window units.
    private void FollowSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Screen.Resize(width, height);
        density = SDL_GetWindowPixelDensity(window) is > 0 and var found ? found : 1;
    }
}

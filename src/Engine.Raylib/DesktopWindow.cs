using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window and its loop: lays out the portrait view, feeds the mouse and keys to the
/// host, runs its frames, paints a draw list only when it shows something new (and seldom while
/// out of focus), sends the app to the background while minimised, and quits when the window
/// closes (or the process is asked to end).
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly WindowOptions _options;
    private readonly DrawListRenderer _renderer = new();
    private readonly GamepadInput _gamepads = new();
    private readonly PointerFeed _pointer = new();
    private readonly WindowFrame _frame;
    private readonly List<PosixSignalRegistration> _signals = new(2);
    private volatile bool _endRequested;
    private ViewRect _view;
    private bool _closed;
    private bool _backFromBackground;
    private int _windowWidth;
    private int _windowHeight;

    // out of focus (the player in another app) the window paints at most this often
    private const double UnfocusedFrameLength = 1.0 / 20;
    // in focus but left alone this long, the window paints at RestingFrameLength until the next
    // touch: runners still run smoothly enough to watch, at about half the cost
    private const double RestAfter = 10;
    private const double RestingFrameLength = 1.0 / 30;

    // a picture left alone is painted again now and then: nothing tells the window it was
    // covered and uncovered
    private const double KeepAlive = 1.0;

    private DesktopWindow(WindowOptions options, WindowFrame frame)
    {
        _options = options;
        _frame = frame;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            _signals.Add(PosixSignalRegistration.Create(signal, ctx =>
            {
                // end like a closed window, on the main loop, so the game saves
                ctx.Cancel = true;
                _endRequested = true;
            }));
    }

    /// <summary>The view's place in the window, as of the last frame.</summary>
    public ViewRect View => _view;

    /// <summary>True when a screenshot was asked for and could not be saved.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Texture switches and quads of the last painted frame, for benchmarks.</summary>
    public int TextureSwitches => _renderer.TextureSwitches;
    public int Quads => _renderer.Quads;

    /// <summary>After every frame has been shown, with the real seconds that frame took.</summary>
    public event Action<double>? FrameShown;

    /// <summary>Opens the window; null when there is no display to open it on.</summary>
    public static DesktopWindow? TryOpen(WindowOptions options)
    {
        using var display = X11Display.Connect();
        if (display == null)
            return null;
        SetTraceLogLevel(TraceLogLevel.Warning);
        // always-run: raylib would otherwise block inside the frame while minimised, before the
        // game hears it is going to the background; this loop does that wait itself
        // hidden until it has its icon, its smallest size and last time's place
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow;
        if (options.VSync)
            flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
            return null;
        SetExitKey(KeyboardKey.Null);
        var frame = new WindowFrame(options);
        frame.Open();
        SetTargetFPS(options.TargetFps);
        return new DesktopWindow(options, frame);
    }

    /// <summary>Runs the host until the window closes, the game quits, or a frame limit or screenshot ends it.</summary>
    public void Run(GameHost host)
    {
        var tick = _options.TargetFps > 0 ? 1.0 / _options.TargetFps : 0;
        var frames = 0;
        var logged = false;
        var focused = true;
        var lastFrame = GetTime();
        var lastPaint = double.NegativeInfinity;
        var lastLook = double.NegativeInfinity;
        var tickStart = lastFrame;
        var polled = false;
        var lastTouch = lastFrame;
        var resting = false;
        while (!WindowShouldClose() && !_endRequested && !host.QuitRequested)
        {
            // a painted frame's end kept the pace and took the events itself (taking them twice
            // would lose a press); after a frame left out the loop does both here
            if (!polled)
            {
                WaitUntil(tickStart + tick);
                PollInputEvents();
            }
            polled = false;
            var now = GetTime();
            tickStart = now;
            if (IsWindowMinimized())
            {
                WaitInBackground(host);
                host.Repaint();
                lastFrame = tickStart = GetTime();
                continue;
            }
            bool focusedNow = IsWindowFocused();
            var pointed = _pointer.Collect();
            var stirred = focusedNow != focused || IsWindowResized() || pointed;
            if (focusedNow != focused)
            {
                Log.Info(focusedNow ? "window focused" : "window out of focus: it paints less often");
                host.Repaint();
            }
            focused = focusedNow;
            var screenshot = _options.ScreenshotPath != null && now >= _options.ScreenshotAfter;
            if (screenshot || now - lastPaint >= KeepAlive)
                host.Repaint();
            var delta = now - lastFrame;
            lastFrame = now;
            if (Step(host, delta) || stirred)
                lastTouch = now;
            frames++;
            // the game steps every tick whatever is shown, so its laps pay alike; out of focus or
            // left alone the picture changes at a lower rate, but anything the player does shows at once
            var restingNow = focused && now - lastTouch >= RestAfter;
            if (restingNow && !resting)
                Log.Info("window left alone: it paints less often until touched");
            resting = restingNow;
            var frameLength = !focused ? UnfocusedFrameLength : resting ? RestingFrameLength : 0;
            if (frameLength == 0 || stirred || screenshot || now - lastLook >= frameLength - (tick / 2))
            {
                lastLook = now;
                if (Paint(host))
                {
                    polled = true;
                    lastPaint = now;
                    if (!logged)
                    {
                        logged = true;
                        Log.Info($"window open: {_windowWidth}x{_windowHeight}, view {_view.Width}x{_view.Height}");
                    }
                    FrameShown?.Invoke(delta);
                }
            }
            if (screenshot)
            {
                ScreenshotFailed = !Screenshot.Save(_options.ScreenshotPath!);
                if (ScreenshotFailed)
                    Log.Error($"could not save the screenshot to {_options.ScreenshotPath}");
                break;
            }
            if (_options.FrameLimit > 0 && frames >= _options.FrameLimit)
                break;
        }
        _frame.Save(_pointer.Window);
        host.Quit();
    }

    // true when the player did something this frame
    private bool Step(GameHost host, double elapsed)
    {
        var width = GetRenderWidth();
        var height = GetRenderHeight();
        var view = ViewRect.Fit(width, height, _options.DesignWidth, _options.DesignHeight);
        if (view != _view || width != _windowWidth || height != _windowHeight)
        {
            if (_view.Width > 0)
                Log.Info($"view {view.Width}x{view.Height} at {view.X},{view.Y} in a {width}x{height} window");
            _view = view;
            _windowWidth = width;
            _windowHeight = height;
            _frame.Resized(_pointer.Window);
            host.Repaint();
        }
        host.ScreenSize = view.Size;
        _pointer.Feed(host.Input, view, _options.DesignWidth, _options.DesignHeight);
        var fullscreen = false;
        MouseInput.Feed(host.Input, ref fullscreen);
        if (fullscreen)
            _frame.Toggle(_pointer.Window);
        _frame.Settle(_pointer.Window, _pointer.AttachDone);
        _gamepads.Feed(host.Input);
        var touched = host.Input.ActiveThisFrame;
        // the first frame after the background would otherwise carry all the time away
        var delta = _backFromBackground ? 0 : Math.Clamp(elapsed, 0, _options.MaxFrameTime);
        _backFromBackground = false;
        host.Frame(delta);
        return touched;
    }

    // true when the frame was painted; a frame that would paint what the window shows is left out
    private bool Paint(GameHost host)
    {
        var list = host.RenderChanged();
        if (list == null)
            return false;
        BeginDrawing();
        _renderer.Draw(list, _view, _windowHeight, _options.BarColor);
        EndDrawing();
        return true;
    }

    // the pace of frames left out, on the machine clock, which only the window reads
    private static void WaitUntil(double deadline)
    {
        var ms = (int)((deadline - GetTime()) * 1000);
#pragma warning disable RS0030 // the window paces real frames; nothing else may wait on the machine clock
        if (ms > 0)
            Thread.Sleep(ms);
#pragma warning restore RS0030
    }

    // minimised: nothing advances and the loop sleeps in the event queue until the window is back
    private void WaitInBackground(GameHost host)
    {
        // told once the game has gone to the background and noted when, not before
        host.SetPaused(true);
        Log.Info("window minimised: the game waits in the background");
        EnableEventWaiting();
        while (IsWindowMinimized() && !WindowShouldClose() && !_endRequested)
            PollInputEvents();
        DisableEventWaiting();
        _backFromBackground = true;
        if (WindowShouldClose() || _endRequested)
            return;
        host.SetPaused(false);
        Log.Info("window restored: the game goes on");
    }

    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        foreach (var s in _signals)
            s.Dispose();
        _renderer.Dispose();
        _pointer.Dispose();
        CloseWindow();
    }
}

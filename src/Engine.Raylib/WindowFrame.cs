using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The window as a desktop window: its icon, its smallest size, the place and size it had last
/// time, and fullscreen. Fullscreen is asked of the window manager, which covers the monitor and
/// takes the borders away; with none, the window takes its borders off and covers the monitor itself.
/// </summary>
internal sealed unsafe class WindowFrame
{
    private readonly WindowOptions _options;
    private bool _fullscreenPending;
    private bool _ownFullscreen;
    // the window's own place and size, neither maximised nor fullscreen: to come back to and to remember
    private (int X, int Y, int Width, int Height)? _windowed;

    public WindowFrame(WindowOptions options) => _options = options;

    /// <summary>Gives the window, still hidden, its icon, smallest size and last place, then shows it.</summary>
    public void Open()
    {
        SetIcons(_options.Icons);
        var scale = GetWindowScaleDPI();
        var monitor = GetCurrentMonitor();
        var (minWidth, minHeight) = MinSize(scale, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        SetWindowMinSize(minWidth, minHeight);
        var placement = _options.PlacementPath == null ? null : WindowPlacement.Read(_options.PlacementPath);
        if (placement != null)
        {
            var problem = placement.Problem(Monitors(), minWidth, minHeight);
            if (problem == null)
            {
                SetWindowSize(placement.Width, placement.Height);
                SetWindowPosition(placement.X, placement.Y);
                _windowed = (placement.X, placement.Y, placement.Width, placement.Height);
                _fullscreenPending = placement.Fullscreen;
                Log.Info($"window placed as last time: {placement.Width}x{placement.Height} at {placement.X},{placement.Y}"
                    + (placement.Fullscreen ? ", fullscreen" : ""));
            }
            else
            {
                Log.Info($"the window's last place is not used ({problem}): it opens where it does at first");
            }
        }
        ClearWindowState(ConfigFlags.HiddenWindow);
        if (placement is { Maximised: true, Fullscreen: false } && _windowed != null)
            MaximizeWindow();
    }

    // larger on a scaled display, as its labels are, but never beyond the monitor
    private (int, int) MinSize(Vector2 scale, int monitorWidth, int monitorHeight)
    {
        var s = Math.Max(1f, Math.Max(scale.X, scale.Y));
        var w = (int)MathF.Round(_options.MinWidth * s);
        var h = (int)MathF.Round(_options.MinHeight * s);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            // room for the window manager's title bar and a panel
            var fit = Math.Min(1f, Math.Min(monitorWidth * 0.9f / w, (monitorHeight - 80) * 1f / h));
            if (fit > 0 && fit < 1)
            {
                w = (int)(w * fit);
                h = (int)(h * fit);
            }
        }
        return (Math.Max(w, 1), Math.Max(h, 1));
    }

    private static List<ScreenRect> Monitors()
    {
        var list = new List<ScreenRect>();
        for (var i = 0; i < GetMonitorCount(); i++)
        {
            var at = GetMonitorPosition(i);
            list.Add(new ScreenRect((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i)));
        }
        return list;
    }

    private static void SetIcons(IReadOnlyList<WindowIcon> icons)
    {
        if (icons.Count == 0)
            return;
        var handles = new System.Runtime.InteropServices.GCHandle[icons.Count];
        var images = new Image[icons.Count];
        try
        {
            for (var i = 0; i < icons.Count; i++)
            {
                handles[i] = System.Runtime.InteropServices.GCHandle.Alloc(icons[i].Rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = icons[i].Size,
                    Height = icons[i].Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // the window system copies the pixels at once
            fixed (Image* first = images)
                SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var h in handles)
                if (h.IsAllocated)
                    h.Free();
        }
    }

    /// <summary>Goes fullscreen at the first frame the window can, when it closed so last time.</summary>
    public void Settle(X11Window? x11, bool attachDone)
    {
        if (!_fullscreenPending || (x11 == null && !attachDone))
            return;
        _fullscreenPending = false;
        SetFullscreen(x11, true);
    }

    public void Toggle(X11Window? x11) => SetFullscreen(x11, !IsFullscreen(x11));

    private bool IsFullscreen(X11Window? x11) => _ownFullscreen || (x11 != null && x11.HasWindowManager && x11.Fullscreen);

    private void SetFullscreen(X11Window? x11, bool on)
    {
        if (on == IsFullscreen(x11))
            return;
        if (on && !IsMaximised(x11))
            _windowed = Current();
        if (x11 != null && x11.HasWindowManager)
        {
            x11.SetFullscreen(on);
        }
        else if (on)
        {
            var monitor = GetCurrentMonitor();
            var at = GetMonitorPosition(monitor);
            SetWindowState(ConfigFlags.UndecoratedWindow);
            SetWindowPosition((int)at.X, (int)at.Y);
            SetWindowSize(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
            _ownFullscreen = true;
        }
        else
        {
            ClearWindowState(ConfigFlags.UndecoratedWindow);
            _ownFullscreen = false;
            if (_windowed is { } w)
            {
                SetWindowSize(w.Width, w.Height);
                SetWindowPosition(w.X, w.Y);
            }
        }
        Log.Info(on ? "window going fullscreen" : "window leaving fullscreen");
    }

    /// <summary>After the window changed size: a size of its own, not the screen's, is the one to keep.</summary>
    public void Resized(X11Window? x11)
    {
        if (!IsFullscreen(x11) && !IsMaximised(x11))
            _windowed = Current();
    }

    private static bool IsMaximised(X11Window? x11) => x11 != null ? x11.Maximised : IsWindowMaximized();

    private static (int X, int Y, int Width, int Height) Current()
    {
        var at = GetWindowPosition();
        return ((int)at.X, (int)at.Y, GetRenderWidth(), GetRenderHeight());
    }

    /// <summary>Remembers where the window is for the next start; a minimised window keeps what was remembered before.</summary>
    public void Save(X11Window? x11)
    {
        if (_options.PlacementPath == null || IsWindowMinimized())
            return;
        var fullscreen = IsFullscreen(x11);
        var maximised = !fullscreen && IsMaximised(x11);
        var (x, y, w, h) = (fullscreen || maximised) && _windowed != null ? _windowed.Value : Current();
        var placement = new WindowPlacement(x, y, w, h, fullscreen, maximised);
        if (!placement.Save(_options.PlacementPath))
            Log.Warning($"could not remember the window's place in {_options.PlacementPath}");
    }
}

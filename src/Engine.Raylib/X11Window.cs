using static Engine.Raylib.Xlib;

namespace Engine.Raylib;

/// <summary>
/// The game's window seen over a connection of the game's own, below raylib. Raylib samples the
/// mouse buttons once a frame, so a press and release between two frames vanish; here the pointer
/// is taken as XInput2 events on the window, every press, move and release in order with where it
/// happened. Asking for them gives them to this connection instead of raylib's (a window's button
/// events go to one client), so the raylib mouse stays still once this is attached. The same
/// connection asks the window manager for fullscreen and reads the window's state.
/// </summary>
internal sealed unsafe class X11Window : IDisposable
{
    private nint _display;
    private readonly nint _window;
    private readonly nint _root;
    private readonly int _opcode;
    private readonly nint _wmState;
    private readonly nint _fullscreenAtom;
    private readonly nint _maximisedAtom;
    private readonly nint _maximisedWideAtom;

    private X11Window(nint display, nint window, int opcode)
    {
        _display = display;
        _window = window;
        _opcode = opcode;
        _root = XDefaultRootWindow(display);
        _wmState = XInternAtom(display, "_NET_WM_STATE", 0);
        _fullscreenAtom = XInternAtom(display, "_NET_WM_STATE_FULLSCREEN", 0);
        _maximisedAtom = XInternAtom(display, "_NET_WM_STATE_MAXIMIZED_VERT", 0);
        _maximisedWideAtom = XInternAtom(display, "_NET_WM_STATE_MAXIMIZED_HORZ", 0);
        if (XGetGeometry(display, window, out _, out _, out _, out var w, out var h, out _, out _) != 0)
        {
            Width = (int)w;
            Height = (int)h;
        }
    }

    /// <summary>The window's size in window pixels, as of the last event read.</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>
    /// Finds this process's window on the display and takes its pointer events; null where there is
    /// no X display, no XInput2 or no window of ours yet.
    /// </summary>
    public static X11Window? Attach()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        nint display;
        try
        {
            display = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        if (display == 0)
            return null;
        try
        {
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var pid = XInternAtom(display, "_NET_WM_PID", 0);
            var window = FindOwn(display, XDefaultRootWindow(display), pid, Environment.ProcessId, 0);
            if (window == 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var x = new X11Window(display, window, opcode);
            x.Select();
            return x;
        }
        catch (DllNotFoundException)
        {
            // Xlib without libXi: raylib's own mouse has to do
            XCloseDisplay(display);
            return null;
        }
    }

    private void Select()
    {
        XSelectInput(_display, _window, (nint)StructureNotifyMask);
        var bits = stackalloc byte[4];
        bits[0] = (byte)((1 << XIButtonPress) | (1 << XIButtonRelease) | (1 << XIMotion));
        bits[1] = bits[2] = bits[3] = 0;
        var mask = new EventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
        XISelectEvents(_display, _window, &mask, 1);
        XFlush(_display);
    }

    /// <summary>Appends every pointer event that came since the last call, in order; true when there was any.</summary>
    public bool Read(List<WindowPointerEvent> into)
    {
        var any = false;
        Event ev;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &ev);
            var bytes = (byte*)&ev;
            if (ev.Type == ConfigureNotify && *(nint*)(bytes + 40) == _window)
            {
                Width = *(int*)(bytes + 56);
                Height = *(int*)(bytes + 60);
            }
            else if (ev.Type == GenericEvent && *(int*)(bytes + 32) == _opcode && XGetEventData(_display, &ev) != 0)
            {
                any |= Take(*(int*)(bytes + 36), *(byte**)(bytes + 48), into);
                XFreeEventData(_display, &ev);
            }
        }
        return any;
    }

    // an XIDeviceEvent: detail at 56, event_x and event_y at 104 and 112
    private bool Take(int type, byte* e, List<WindowPointerEvent> into)
    {
        var button = *(int*)(e + 56);
        var x = (float)*(double*)(e + 104);
        var y = (float)*(double*)(e + 112);
        switch (type)
        {
            case XIMotion:
                into.Add(new WindowPointerEvent(WindowPointerKind.Move, x, y, Width, Height));
                return true;
            case XIButtonPress when button == 1:
                into.Add(new WindowPointerEvent(WindowPointerKind.Press, x, y, Width, Height));
                return true;
            case XIButtonRelease when button == 1:
                into.Add(new WindowPointerEvent(WindowPointerKind.Release, x, y, Width, Height));
                return true;
            // the wheel comes as buttons 4 (away from the user) and 5, each notch a press
            case XIButtonPress when button is 4 or 5:
                into.Add(new WindowPointerEvent(WindowPointerKind.Wheel, x, y, Width, Height, button == 4 ? 1 : -1));
                return true;
            default:
                return false;
        }
    }

    /// <summary>True when a window manager runs: only one can make a window fullscreen.</summary>
    public bool HasWindowManager
    {
        get
        {
            var check = XInternAtom(_display, "_NET_SUPPORTING_WM_CHECK", 0);
            if (XGetWindowProperty(_display, _root, check, 0, 1, 0, AnyPropertyType, out _, out _, out var items, out _, out var data) != 0)
                return false;
            if (data != null)
                XFree(data);
            return items > 0;
        }
    }

    public bool Fullscreen => HasState(_fullscreenAtom);

    public bool Maximised => HasState(_maximisedAtom) && HasState(_maximisedWideAtom);

    private bool HasState(nint atom)
    {
        if (XGetWindowProperty(_display, _window, _wmState, 0, 32, 0, AnyPropertyType, out _, out var format, out var items, out _, out var data) != 0)
            return false;
        var found = false;
        if (data != null)
        {
            // 32-bit items come as longs
            if (format == 32)
                for (nuint i = 0; i < items && !found; i++)
                    found = ((nint*)data)[i] == atom;
            XFree(data);
        }
        return found;
    }

    /// <summary>Asks the window manager to make the window fullscreen (borderless, over the whole monitor) or to give it back.</summary>
    public void SetFullscreen(bool on)
    {
        Event ev = default;
        var b = (byte*)&ev;
        ev.Type = ClientMessage;
        *(int*)(b + 16) = 1; // send_event
        *(nint*)(b + 24) = _display;
        *(nint*)(b + 32) = _window;
        *(nint*)(b + 40) = _wmState;
        *(int*)(b + 48) = 32;
        var data = (nint*)(b + 56);
        data[0] = on ? 1 : 0; // add or remove
        data[1] = _fullscreenAtom;
        data[2] = 0;
        data[3] = 1; // asked by an application
        XSendEvent(_display, _root, 0, (nint)(SubstructureRedirectMask | SubstructureNotifyMask), &ev);
        XFlush(_display);
    }

    // the client window carries its process id; under a window manager it sits inside a frame
    private static nint FindOwn(nint display, nint window, nint pidAtom, int pid, int depth)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, AnyPropertyType, out _, out var format, out var items, out _, out var data) == 0
            && data != null)
        {
            var match = format == 32 && items > 0 && *(nint*)data == pid;
            XFree(data);
            if (match)
                return window;
        }
        if (depth > 3 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0)
            return 0;
        nint found = 0;
        for (var i = 0; i < count && found == 0; i++)
            found = FindOwn(display, children[i], pidAtom, pid, depth + 1);
        if (children != null)
            XFree(children);
        return found;
    }

    public void Dispose()
    {
        if (_display == 0)
            return;
        XCloseDisplay(_display);
        _display = 0;
    }
}

using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// A connection to the X display, made before raylib tries (it crashes when it cannot reach one) and
/// held until its window is open: an X server that resets when its last client leaves would
/// otherwise be resetting just as raylib connects, and refuse it.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    private nint _connection;

    private X11Display(nint connection) => _connection = connection;

    /// <summary>The held connection, or null when the display cannot be reached.</summary>
    public static X11Display? Connect()
    {
        if (!OperatingSystem.IsLinux())
            return new X11Display(0);
        try
        {
            var connection = XOpenDisplay(0);
            return connection == 0 ? null : new X11Display(connection);
        }
        catch (DllNotFoundException)
        {
            // no Xlib: leave the verdict to raylib (a Wayland-only desktop, say)
            return new X11Display(0);
        }
    }

    public void Dispose()
    {
        if (_connection == 0)
            return;
        _ = XCloseDisplay(_connection);
        _connection = 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}

using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Whether the X display can be reached, asked before raylib tries (it crashes when it cannot).</summary>
internal static partial class X11Display
{
    public static bool Reachable()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // no Xlib: leave the verdict to raylib (a Wayland-only desktop, say)
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}

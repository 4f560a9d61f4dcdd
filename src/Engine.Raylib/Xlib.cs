/*
 * Binds native libX11 and libXi entry points by P/Invoke and declares the constants and struct
 * layouts they take. The display pointer from XOpenDisplay goes into the other calls on that
 * connection, until XCloseDisplay ends it. Events are read by XNextEvent into a caller's Event,
 * whose Type tells how to read the rest. XInput2 needs XQueryExtension and XIQueryVersion before
 * XISelectEvents, and its events arrive as GenericEvent carrying the extension's opcode.
 */
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>The few Xlib and XInput2 calls the window makes over its own connection.</summary>
internal static unsafe partial class Xlib
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    public const int ConfigureNotify = 22;
    public const int ClientMessage = 33;
    public const int GenericEvent = 35;
    public const long StructureNotifyMask = 1L << 17;
    public const long SubstructureNotifyMask = 1L << 19;
    public const long SubstructureRedirectMask = 1L << 20;
    public const nint AnyPropertyType = 0;

    public const int XIAllMasterDevices = 1;
    public const int XIButtonPress = 4;
    public const int XIButtonRelease = 5;
    public const int XIMotion = 6;

    /// <summary>An XEvent, the size of Xlib's union.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    public struct Event
    {
        /// <summary>
        /// Only this first field is named; the explicit size reserves the full union (24 longs of 8
        /// bytes), since XNextEvent writes all of it.
        /// </summary>
        public int Type;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        /// <summary>
        /// One bit per event type, bit n for type n: press, release and motion (4, 5, 6) give 16 +
        /// 32 + 64 = 112 in byte 0, so MaskLength, counted in bytes, can be 1.
        /// </summary>
        public byte* Mask;
    }

    [LibraryImport(X11)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    public static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    /// <summary>
    /// A non-null children array belongs to the caller and must go to XFree.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint* children, out uint count);

    [LibraryImport(X11)]
    public static partial int XFree(void* data);

    /// <summary>
    /// Offset and length count 32-bit units, yet format 32 data comes back as C longs, 8 bytes each
    /// on 64-bit Linux. Release data with XFree.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint type, out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* data);

    [LibraryImport(X11)]
    public static partial int XGetGeometry(nint display, nint drawable, out nint root, out int x, out int y, out uint width,
        out uint height, out uint border, out uint depth);

    [LibraryImport(X11)]
    public static partial int XSelectInput(nint display, nint window, nint mask);

    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    [LibraryImport(X11)]
    public static partial int XNextEvent(nint display, Event* ev);

    /// <summary>
    /// Nonzero means the cookie's data was fetched, and XFreeEventData must then release it.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XGetEventData(nint display, Event* cookie);

    [LibraryImport(X11)]
    public static partial void XFreeEventData(nint display, Event* cookie);

    [LibraryImport(X11)]
    public static partial int XSendEvent(nint display, nint window, int propagate, nint mask, Event* ev);

    [LibraryImport(X11)]
    public static partial int XFlush(nint display);

    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}

/*
 * Declares the libX11 functions that WindowManagerClose uses to post a close request and
 * WindowChurn uses to open and destroy windows. A caller opens its own display connection, passes
 * that handle to the other calls and closes it at the end.
 */
using System.Runtime.InteropServices;

namespace Ripplemere.Tests.Desktop;

/// <summary>The Xlib calls the window tests make as another program on the player's desktop would.</summary>
internal static unsafe partial class TestXlib
{
    private const string Xlib = "libX11.so.6";

    [LibraryImport(Xlib)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    public static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    /// <summary>
    /// Xlib reads a whole XEvent from the pointer, so WindowManagerClose passes a zeroed 192-byte
    /// buffer, the size of that union on 64-bit.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial int XSendEvent(nint display, nint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, byte* e);

    [LibraryImport(Xlib)]
    public static partial nint XCreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height, uint border, ulong borderColour, ulong background);

    /// <summary>
    /// With format 32 Xlib reads each element as a C long, which is why WindowChurn points at a
    /// 64-bit value and passes one element.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte* data, int elements);

    [LibraryImport(Xlib)]
    public static partial int XMapWindow(nint display, nint window);

    [LibraryImport(Xlib)]
    public static partial int XLowerWindow(nint display, nint window);

    [LibraryImport(Xlib)]
    public static partial int XDestroyWindow(nint display, nint window);

    [LibraryImport(Xlib)]
    public static partial int XFlush(nint display);
}

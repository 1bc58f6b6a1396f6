/*
 * Binds the native Xlib and XInput2 functions that XEventWatcher calls, with the event numbers,
 * masks and struct they take. The watcher opens a display, walks the window tree to find its own
 * window, selects events, then drains them with XPending and XNextEvent. Every call after
 * XOpenDisplay needs the handle it returned, until XCloseDisplay ends it.
 */
using System.Runtime.InteropServices;

namespace Ripplemere.Desktop;

/// <summary>The few Xlib and XInput2 calls the window needs beyond what raylib offers.</summary>
internal static partial class X11
{
    private const string Xlib = "libX11.so.6";
    private const string XInput = "libXi.so.6";

    public const int DestroyNotify = 17;
    public const int GenericEvent = 35;
    public const long StructureNotifyMask = 1L << 17;
    public const nint XA_CARDINAL = 6;
    public const int XIAllMasterDevices = 1;
    /// <summary>
    /// Raw event numbers are also bit positions in XIEventMask.Mask: 15 is bit 7 of byte 1, 16 is
    /// bit 0 of byte 2, so the mask needs at least three bytes.
    /// </summary>
    public const int XIRawButtonPress = 15;
    public const int XIRawButtonRelease = 16;

    /// <summary>Room for any XEvent (24 longs).</summary>
    public const int EventSize = 192;

    [LibraryImport(Xlib)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    public static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Xlib)]
    public static partial int XPending(nint display);

    /// <summary>
    /// Blocks while the queue is empty, so check XPending first; xevent must have room for
    /// EventSize bytes.
    /// </summary>
    [LibraryImport(Xlib)]
    public static unsafe partial int XNextEvent(nint display, byte* xevent);

    /// <summary>
    /// Takes the buffer XNextEvent filled; after true, read the data before releasing it with
    /// XFreeEventData.
    /// </summary>
    [LibraryImport(Xlib)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static unsafe partial bool XGetEventData(nint display, byte* cookie);

    [LibraryImport(Xlib)]
    public static unsafe partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(Xlib)]
    public static partial int XFlush(nint display);

    /// <summary>
    /// The handler is process-wide, not per display; keep the returned one to restore it.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(Xlib)]
    public static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(Xlib)]
    public static partial int XSelectInput(nint display, nint window, long mask);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Xlib)]
    public static unsafe partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint* children, out uint count);

    /// <summary>
    /// Returns 0 on success, unlike XQueryTree. Format 32 items arrive as C longs, eight bytes each
    /// on 64-bit Linux; release value with XFree.
    /// </summary>
    [LibraryImport(Xlib)]
    public static unsafe partial int XGetWindowProperty(nint display, nint window, nint property, long offset, long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nint type, out nint actualType, out int actualFormat, out ulong items,
        out ulong bytesAfter, out byte* value);

    [LibraryImport(Xlib)]
    public static unsafe partial int XFree(void* data);

    [LibraryImport(XInput)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    public static unsafe partial int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);

    [StructLayout(LayoutKind.Sequential)]
    public unsafe struct XIEventMask
    {
        public int DeviceId;
        /// <summary>
        /// Counted in bytes, not bits.
        /// </summary>
        public int MaskLength;
        public byte* Mask;
    }
}

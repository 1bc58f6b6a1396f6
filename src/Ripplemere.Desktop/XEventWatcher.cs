using System.Runtime.InteropServices;
using Ripplemere.Engine.Platform;

namespace Ripplemere.Desktop;

/// <summary>
/// What the X server tells a connection of the game's own that raylib does not pass on. The left button's
/// presses and releases as they come: raylib keeps only the button's state at each frame, so a click
/// whose press and release arrive between two frames (a touchpad tap, a quick click) would be lost.
/// These raw events are the whole pointer's, not the window's: the reader counts a press only over the
/// window. And the window's destruction by another program, seen before the next drawing call (drawing
/// into a window that is gone can corrupt the graphics driver's memory).
/// </summary>
public sealed unsafe class XEventWatcher : IDisposable
{
    private const int LeftButton = 1;

    // Offsets in XGenericEventCookie, XIRawEvent and XDestroyWindowEvent on 64-bit Linux.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;
    private const int DestroyedWindow = 40;

    private readonly nint display;
    private readonly int opcode;
    private readonly nint window;
    private readonly byte[] buffer = new byte[X11.EventSize];
    private readonly Queue<bool> read = new();

    private XEventWatcher(nint display, int opcode, nint window)
    {
        this.display = display;
        this.opcode = opcode;
        this.window = window;
    }

    /// <summary>The left button's changes handed over by <see cref="HandOver"/>, oldest first.</summary>
    public PressQueue Presses { get; } = new();

    /// <summary>The game's window was destroyed.</summary>
    public bool WindowDestroyed { get; private set; }

    /// <summary>
    /// A watcher on the display the window is on, or null (with a line in the log) when there is no X
    /// server to ask. Quick clicks need XInput2; a server without it still reports the window's end.
    /// </summary>
    public static XEventWatcher? Open(IGameLog log)
    {
        try
        {
            var display = X11.XOpenDisplay(0);
            if (display == 0) return null;
            var root = X11.XDefaultRootWindow(display);
            var window = FindOwnWindow(display, root);
            if (window != 0) X11.XSelectInput(display, window, X11.StructureNotifyMask);
            int major = 2, minor = 2;
            if (X11.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) && X11.XIQueryVersion(display, ref major, ref minor) == 0)
            {
                byte* mask = stackalloc byte[4];
                mask[X11.XIRawButtonPress >> 3] |= (byte)(1 << (X11.XIRawButtonPress & 7));
                mask[X11.XIRawButtonRelease >> 3] |= (byte)(1 << (X11.XIRawButtonRelease & 7));
                var masks = new X11.XIEventMask { DeviceId = X11.XIAllMasterDevices, MaskLength = 4, Mask = mask };
                X11.XISelectEvents(display, root, &masks, 1);
            }
            else
            {
                opcode = -1;
                log.Info("the X server has no XInput2: very quick clicks may be missed");
            }
            X11.XFlush(display);
            return new XEventWatcher(display, opcode, window);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"no X input library ({e.Message}): very quick clicks may be missed");
            return null;
        }
    }

    /// <summary>True when the watcher sees raw button events, and so gives every press.</summary>
    public bool SeesButtons => opcode >= 0;

    /// <summary>Reads every event that came since the last call.</summary>
    public void Pump()
    {
        fixed (byte* e = buffer)
        {
            while (X11.XPending(display) > 0)
            {
                X11.XNextEvent(display, e);
                int type = *(int*)e;
                if (type == X11.DestroyNotify && *(nint*)(e + DestroyedWindow) == window) WindowDestroyed = true;
                if (type != X11.GenericEvent || *(int*)(e + CookieExtension) != opcode || !X11.XGetEventData(display, e)) continue;
                int kind = *(int*)(e + CookieEventType);
                int button = *(int*)(*(byte**)(e + CookieData) + RawDetail);
                X11.XFreeEventData(display, e);
                if (button != LeftButton) continue;
                if (kind == X11.XIRawButtonPress) read.Enqueue(true);
                else if (kind == X11.XIRawButtonRelease) read.Enqueue(false);
            }
        }
    }

    /// <summary>
    /// Gives <see cref="Presses"/> the button changes read so far; call it just before the window library
    /// reads its own events. The pointer's move to a click comes before the click, on the window library's
    /// connection, so once that library has read its events it knows where every handed-over press was.
    /// A press read after its last read would be judged at the pointer's old place, off the window.
    /// </summary>
    public void HandOver()
    {
        Pump();
        while (read.TryDequeue(out bool down)) Presses.Add(down);
    }

    public void Dispose() => X11.XCloseDisplay(display);

    /// <summary>
    /// The walk over other programs' windows, with X errors passed over: a window closed while it is read
    /// raises BadWindow, and Xlib's own handler (still the one in place this early) would end the game.
    /// </summary>
    private static nint FindOwnWindow(nint display, nint root)
    {
        var previous = X11.XSetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&PassOver);
        try
        {
            var window = FindWindow(display, root, Environment.ProcessId, depth: 3);
            // Errors of the walk still on their way are taken while the quiet handler is in place.
            X11.XSync(display, false);
            return window;
        }
        finally
        {
            X11.XSetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly]
    private static int PassOver(nint display, nint error) => 0;

    /// <summary>The window this process made, by the process id window managers read (_NET_WM_PID); 0 when none is found.</summary>
    private static nint FindWindow(nint display, nint parent, int pid, int depth)
    {
        var pidAtom = X11.XInternAtom(display, "_NET_WM_PID", true);
        if (pidAtom == 0 || X11.XQueryTree(display, parent, out _, out _, out nint* children, out uint count) == 0) return 0;
        try
        {
            for (uint i = 0; i < count; i++)
            {
                if (X11.XGetWindowProperty(display, children[i], pidAtom, 0, 1, false, X11.XA_CARDINAL,
                        out _, out int format, out ulong items, out _, out byte* value) == 0 && value is not null)
                {
                    bool ours = format == 32 && items == 1 && *(long*)value == pid;
                    X11.XFree(value);
                    if (ours) return children[i];
                }
                if (depth > 1 && FindWindow(display, children[i], pid, depth - 1) is var found and not 0) return found;
            }
            return 0;
        }
        finally
        {
            if (children is not null) X11.XFree(children);
        }
    }
}

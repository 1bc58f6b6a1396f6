using Ripplemere.Engine.Platform;

namespace Ripplemere.Desktop;

/// <summary>
/// The left button's presses and releases as the X server sends them, on a connection of its own.
/// raylib keeps only the button's state at each frame, so a click whose press and release arrive
/// between two frames (a touchpad tap, a quick click) would be lost; the raw events keep both.
/// They are the whole pointer's, not the window's: the reader counts a press only over the window.
/// </summary>
public sealed unsafe class RawButtonWatcher : IDisposable
{
    private const int LeftButton = 1;

    // Offsets in XGenericEventCookie and XIRawEvent on 64-bit Linux.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint display;
    private readonly int opcode;
    private readonly byte[] buffer = new byte[X11.EventSize];

    private RawButtonWatcher(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A watcher on the display the window is on, or null (with a line in the log) when the X server cannot give raw events.</summary>
    public static RawButtonWatcher? Open(IGameLog log)
    {
        try
        {
            var display = X11.XOpenDisplay(0);
            if (display == 0) return null;
            int major = 2, minor = 2;
            if (!X11.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _)
                || X11.XIQueryVersion(display, ref major, ref minor) != 0)
            {
                X11.XCloseDisplay(display);
                log.Info("the X server has no XInput2: very quick clicks may be missed");
                return null;
            }
            byte* mask = stackalloc byte[4];
            mask[X11.XIRawButtonPress >> 3] |= (byte)(1 << (X11.XIRawButtonPress & 7));
            mask[X11.XIRawButtonRelease >> 3] |= (byte)(1 << (X11.XIRawButtonRelease & 7));
            var masks = new X11.XIEventMask { DeviceId = X11.XIAllMasterDevices, MaskLength = 4, Mask = mask };
            X11.XISelectEvents(display, X11.XDefaultRootWindow(display), &masks, 1);
            X11.XFlush(display);
            return new RawButtonWatcher(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"no X input library ({e.Message}): very quick clicks may be missed");
            return null;
        }
    }

    /// <summary>Adds every left-button change since the last call to <paramref name="queue"/>, oldest first.</summary>
    public void Drain(PressQueue queue)
    {
        fixed (byte* e = buffer)
        {
            while (X11.XPending(display) > 0)
            {
                X11.XNextEvent(display, e);
                if (*(int*)e != X11.GenericEvent || *(int*)(e + CookieExtension) != opcode || !X11.XGetEventData(display, e)) continue;
                int type = *(int*)(e + CookieEventType);
                int button = *(int*)(*(byte**)(e + CookieData) + RawDetail);
                X11.XFreeEventData(display, e);
                if (button != LeftButton) continue;
                if (type == X11.XIRawButtonPress) queue.Add(true);
                else if (type == X11.XIRawButtonRelease) queue.Add(false);
            }
        }
    }

    public void Dispose() => X11.XCloseDisplay(display);
}

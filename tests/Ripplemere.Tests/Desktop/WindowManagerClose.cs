using static Ripplemere.Tests.Desktop.TestXlib;

namespace Ripplemere.Tests.Desktop;

/// <summary>
/// What a window manager sends when the player clicks a window's close button: a WM_DELETE_WINDOW
/// client message (xdotool has no command for it).
/// </summary>
public static unsafe class WindowManagerClose
{
    private const int ClientMessage = 33;

    public static void Send(string windowId)
    {
        nint display = XOpenDisplay(0);
        Assert.True(display != 0, "cannot open the display");
        try
        {
            nint window = nint.Parse(windowId);
            byte* e = stackalloc byte[192];
            new Span<byte>(e, 192).Clear();
            *(int*)e = ClientMessage;
            *(nint*)(e + 24) = display;
            *(nint*)(e + 32) = window;
            *(nint*)(e + 40) = XInternAtom(display, "WM_PROTOCOLS", false);
            *(int*)(e + 48) = 32;
            *(nint*)(e + 56) = XInternAtom(display, "WM_DELETE_WINDOW", false);
            Assert.NotEqual(0, XSendEvent(display, window, false, 0, e));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }
}

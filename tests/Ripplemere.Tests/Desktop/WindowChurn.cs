using System.Runtime.InteropServices;

namespace Ripplemere.Tests.Desktop;

/// <summary>
/// Another program on the desktop opening and closing windows as fast as it can, each marked with a process id
/// as window managers read it and placed below every other window, so a walk over the windows meets one that
/// is gone by the time it is read.
/// </summary>
public sealed partial class WindowChurn : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const int Batch = 64;
    private const int PropModeReplace = 0;
    private const nint XA_CARDINAL = 6;

    private readonly Thread thread;
    private volatile bool stopping;

    public WindowChurn()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "window churn" };
        thread.Start();
    }

    /// <summary>Windows opened and closed so far.</summary>
    public long Made { get; private set; }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    private unsafe void Run()
    {
        var display = XOpenDisplay(0);
        Assert.True(display != 0, "no display for the churning windows");
        var root = XDefaultRootWindow(display);
        var pidAtom = XInternAtom(display, "_NET_WM_PID", false);
        long somebodyElse = 1;
        var windows = new nint[Batch];
        while (!stopping)
        {
            for (int i = 0; i < Batch; i++)
            {
                windows[i] = XCreateSimpleWindow(display, root, 0, 0, 8, 8, 0, 0, 0);
                XChangeProperty(display, windows[i], pidAtom, XA_CARDINAL, 32, PropModeReplace, (byte*)&somebodyElse, 1);
                XMapWindow(display, windows[i]);
                XLowerWindow(display, windows[i]);
            }
            XFlush(display);
            foreach (var w in windows) XDestroyWindow(display, w);
            XFlush(display);
            Made += Batch;
        }
        XCloseDisplay(display);
    }

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial nint XCreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height, uint border, ulong borderColour, ulong background);

    [LibraryImport(Xlib)]
    private static unsafe partial int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte* data, int elements);

    [LibraryImport(Xlib)]
    private static partial int XMapWindow(nint display, nint window);

    [LibraryImport(Xlib)]
    private static partial int XLowerWindow(nint display, nint window);

    [LibraryImport(Xlib)]
    private static partial int XDestroyWindow(nint display, nint window);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);
}

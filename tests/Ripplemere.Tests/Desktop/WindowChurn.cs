using static Ripplemere.Tests.Desktop.TestXlib;

namespace Ripplemere.Tests.Desktop;

/// <summary>
/// Another program on the desktop opening and closing windows as fast as it can, each marked with a process id
/// as window managers read it and placed below every other window, so a walk over the windows meets one that
/// is gone by the time it is read.
/// </summary>
public sealed class WindowChurn : IDisposable
{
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
}

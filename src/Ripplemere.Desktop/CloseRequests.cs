using System.Runtime.InteropServices;
using Ripplemere.Engine.Platform;

namespace Ripplemere.Desktop;

/// <summary>
/// The ways of closing the game from outside that raylib does not see: SIGTERM and SIGINT, and the
/// window destroyed under the game (Xlib's own handler would end the process on the first drawing
/// error, before the store is closed). Each makes the loop end at the next frame, like the close button.
/// </summary>
public sealed unsafe class CloseRequests : IDisposable
{
    private const int BadWindow = 3;
    private const int BadDrawable = 9;

    /// <summary>Where XErrorEvent keeps its error code on 64-bit Linux.</summary>
    private const int ErrorCodeOffset = 32;

    private static volatile bool windowLost;

    private readonly List<PosixSignalRegistration> signals = new();
    private volatile string? signal;

    public CloseRequests(IGameLog log)
    {
        Log = log;
        foreach (var s in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            signals.Add(PosixSignalRegistration.Create(s, OnSignal));
    }

    private IGameLog Log { get; }

    private XEventWatcher? watcher;

    /// <summary>The window is gone or a signal asked the game to end; asked before each drawing into the window.</summary>
    public bool Requested
    {
        get
        {
            watcher?.Pump();
            if (watcher is { WindowDestroyed: true }) windowLost = true;
            return windowLost || signal is not null;
        }
    }

    /// <summary>Takes over Xlib's error handling, once the window library is up, and hears of the window's destruction from the watcher.</summary>
    public void GuardWindow(XEventWatcher? events)
    {
        watcher = events;
        try
        {
            X11.XSetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&OnXError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"no X library to watch the window with ({e.Message})");
        }
    }

    /// <summary>Says once in the log why the game is ending, when it was not the window's own close.</summary>
    public void Report()
    {
        if (signal is { } name) Log.Info($"{name} received: closing");
        else if (windowLost) Log.Info("the window was destroyed: closing");
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The loop ends the game in order (store closed, window closed); the runtime must not end it first.
        context.Cancel = true;
        signal = context.Signal.ToString();
    }

    /// <summary>
    /// An X error: after the window is destroyed every drawing call raises BadWindow or BadDrawable, which
    /// means the window is gone; no other error is worth ending the game for.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int OnXError(nint display, nint error)
    {
        byte code = *((byte*)error + ErrorCodeOffset);
        if (code is BadWindow or BadDrawable) windowLost = true;
        return 0;
    }

    public void Dispose()
    {
        foreach (var s in signals) s.Dispose();
    }
}

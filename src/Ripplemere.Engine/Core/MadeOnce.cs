namespace Ripplemere.Engine.Core;

/// <summary>
/// Something the game makes by code once per run (a picture's pixels, a sound's samples): made by the first thread
/// that needs it, or ahead on a worker thread (<see cref="MakeAhead"/>). Asking for it while it is being made waits
/// for that making; <see cref="IfMade"/> looks without waiting. A making ahead that fails leaves nothing behind, so
/// the next thread that asks makes it again and meets the fault itself.
/// </summary>
public sealed class MadeOnce<T>(Func<T> make) where T : class
{
    private readonly Lock making = new();
    private volatile T? made;
    private int aheadQueued;
    private volatile Exception? aheadFailure;

    /// <summary>The value, made now on this thread when no one has made it, or waited for while another thread makes it.</summary>
    public T Value
    {
        get
        {
            if (made is { } done) return done;
            lock (making) return made ??= make();
        }
    }

    /// <summary>The value when it is made already; null while it is not, without waiting.</summary>
    public T? IfMade => made;

    /// <summary>
    /// Why making the value ahead failed, or null. It is not made again ahead: a caller that would otherwise wait for
    /// it forever (a tune asked for each frame) reports the fault instead; asking for <see cref="Value"/> makes it again.
    /// </summary>
    public Exception? AheadFailure => aheadFailure;

    /// <summary>Starts making the value on a worker thread unless it is made or on its way.</summary>
    public void MakeAhead()
    {
        if (made is not null || Interlocked.Exchange(ref aheadQueued, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static once =>
        {
            try { _ = once.Value; }
            catch (Exception e) { once.aheadFailure = e; }
        }, this, preferLocal: false);
    }
}

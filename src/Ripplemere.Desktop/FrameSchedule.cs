namespace Ripplemere.Desktop;

/// <summary>
/// When each frame is due, on a fixed grid of whole frames from the first one: a frame that wakes a little
/// late is followed by a shorter one, so small delays do not add up into a slower rate. A frame due more than
/// a whole frame ago (a stall, a dragged window, a heavy scene change) starts a new grid from now instead of
/// rushing frames out to catch up. Times are in the ticks of whatever clock the caller reads.
/// </summary>
public sealed class FrameSchedule(long ticksPerSecond, int framesPerSecond)
{
    private long origin;
    private long frame;
    private bool started;

    /// <summary>Ticks of one frame, rounded down; the grid itself keeps the exact fraction.</summary>
    public long FrameTicks { get; } = ticksPerSecond / framesPerSecond;

    /// <summary>
    /// The moment the next frame is due, when the previous one has finished at <paramref name="now"/>: in the
    /// past when it is late (start it at once). The first call starts the grid at <paramref name="now"/>.
    /// </summary>
    public long Next(long now)
    {
        if (!started)
        {
            started = true;
            origin = now;
            return now;
        }
        long due = Due(++frame);
        if (now - due <= FrameTicks) return due;
        origin = now;
        frame = 0;
        return now;
    }

    // Worked out from the grid's start each time, so the rounding of one frame's length never accumulates.
    private long Due(long n) => origin + (long)((Int128)n * ticksPerSecond / framesPerSecond);
}

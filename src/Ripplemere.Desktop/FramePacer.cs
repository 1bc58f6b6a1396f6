using System.Diagnostics;
using Raylib_cs;

namespace Ripplemere.Desktop;

/// <summary>
/// Holds the window to 60 frames a second on a <see cref="FrameSchedule"/>. raylib's own cap waits for what is
/// left of each frame after measuring it, leaving its input polling and the buffer swap outside the measure and
/// starting every wait from the end of the last one, so every frame came out a little longer than a 60th of a
/// second. This one waits with raylib's wait (a sleep, then a spin of its last twentieth) until a millisecond
/// before the frame is due and spins that last millisecond itself: on a busy machine a sleep wakes later than
/// a twentieth of a short wait. A display that holds the swap until its refresh (vsync) still sets the pace:
/// at 60 Hz or less the swap comes back when the frame is due or later, and the frame is not held further.
/// </summary>
public sealed class FramePacer
{
    public const int FramesPerSecond = 60;

    /// <summary>The last stretch before a frame is due, always spun.</summary>
    private static readonly long SpunTicks = Stopwatch.Frequency / 1000;

    /// <summary>A microsecond or so of the processor's pause between looks at the clock.</summary>
    private const int SpinIterations = 20;

    private readonly FrameSchedule schedule = new(Stopwatch.Frequency, FramesPerSecond);

    /// <summary>Waits until the next frame is due; returns the moment it starts (a <see cref="Stopwatch"/> timestamp).</summary>
    public long WaitForNextFrame()
    {
        long now = Stopwatch.GetTimestamp();
        long due = schedule.Next(now);
        long sleep = due - SpunTicks - now;
        if (sleep > 0) Raylib.WaitTime(sleep / (double)Stopwatch.Frequency);
        while ((now = Stopwatch.GetTimestamp()) < due) Thread.SpinWait(SpinIterations);
        return now;
    }
}

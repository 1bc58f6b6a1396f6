/*
 * Checks that FrameTimes gives percentiles to within a small step above the true value, the
 * slowest frame exactly, and zeros while it holds no frames.
 */
using Ripplemere.Engine.Diagnostics;

namespace Ripplemere.Tests.Engine;

public sealed class FrameTimesTests
{
    [Fact]
    public void Percentiles_come_from_the_frames_and_the_slowest_is_exact()
    {
        var times = new FrameTimes();
        // 98 frames of 16.6 ms, one of 30 ms and one of 250.3 ms.
        for (int i = 0; i < 98; i++) times.Add(16.6);
        times.Add(30);
        times.Add(250.3);

        Assert.Equal(100, times.Count);
        Assert.InRange(times.Percentile(0.5), 16.6, 16.66); // within one step above
        // Of the 100 frames, 98 are shorter than 30 ms and one is longer, so the 99th in order is
        // the 30 ms one.
        Assert.InRange(times.Percentile(0.99), 30, 30.06);
        Assert.Equal(250.3, times.MaxMilliseconds);
        Assert.Equal(250.3, times.Percentile(1.0), 3);
    }

    [Fact]
    public void No_frames_read_zero_and_clearing_forgets_them()
    {
        var times = new FrameTimes();
        Assert.Equal(0, times.Percentile(0.99));
        times.Add(5000);
        Assert.Equal(5000, times.Percentile(0.5));
        times.Clear();
        Assert.Equal((0L, 0.0), (times.Count, times.Percentile(0.5)));
    }
}

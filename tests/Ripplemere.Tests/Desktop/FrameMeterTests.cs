/*
 * Checks the text that FrameMeter writes into a caller's buffer, and that writing it allocates no
 * memory.
 */
using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

public sealed class FrameMeterTests
{
    [Theory]
    [InlineData(60.2, 16.75, "60 fps  p99 16.8 ms")]
    [InlineData(59.5, 21.0, "60 fps  p99 21.0 ms")]
    [InlineData(1234.0, 0.35, "1234 fps  p99 0.3 ms")]
    [InlineData(0.4, 2500.0, "0 fps  p99 2500.0 ms")]
    public void The_overlay_is_written_in_place_without_garbage(double framesPerSecond, double p99, string shown)
    {
        var into = new char[FrameMeter.OverlayLength];
        // A first call outside the measurement takes any one-time allocation, so that only the
        // cost of a repeated call is counted.
        FrameMeter.WriteOverlay(into, framesPerSecond, p99);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int length = FrameMeter.WriteOverlay(into, framesPerSecond, p99);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The string is built after the measurement, so its own allocation is not included.
        Assert.Equal(shown, new string(into, 0, length));
        Assert.Equal(0, allocated);
    }
}

using System.Globalization;

namespace Ripplemere.Bench;

/// <summary>How fast a run of frames went, how its frame times spread, and how much it allocated.</summary>
public sealed record FrameReport(
    int WarmUpFrames,
    double FramesPerSecond,
    double MedianMilliseconds,
    double P99Milliseconds,
    double MaxMilliseconds,
    double BytesPerFrame,
    double? CpuMillisecondsPerFrame = null)
{
    /// <summary>The report of frames that took <paramref name="ticks"/> each, at <paramref name="ticksPerMillisecond"/>.</summary>
    public static FrameReport Of(int warmUp, double framesPerSecond, long[] ticks, double ticksPerMillisecond, double bytesPerFrame)
    {
        var sorted = (long[])ticks.Clone();
        Array.Sort(sorted);
        int p99 = Math.Max(0, (int)Math.Ceiling(0.99 * sorted.Length) - 1);
        return new FrameReport(
            warmUp,
            framesPerSecond,
            Median.Of(sorted) / ticksPerMillisecond,
            sorted[p99] / ticksPerMillisecond,
            sorted[^1] / ticksPerMillisecond,
            bytesPerFrame);
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"frames/s={FramesPerSecond:F0} ms/frame(median)={MedianMilliseconds:F3} p99={P99Milliseconds:F3} max={MaxMilliseconds:F3} bytes/frame={BytesPerFrame:F0}")
        + (CpuMillisecondsPerFrame is { } cpu ? string.Create(CultureInfo.InvariantCulture, $" cpu-ms/frame={cpu:F1}") : "")
        + string.Create(CultureInfo.InvariantCulture, $" warm-up={WarmUpFrames}");
}

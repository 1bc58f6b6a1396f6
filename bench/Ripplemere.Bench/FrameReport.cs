using System.Globalization;

namespace Ripplemere.Bench;

/// <summary>How fast a run of frames went and how much it allocated.</summary>
public sealed record FrameReport(double FramesPerSecond, double MedianMilliseconds, double BytesPerFrame)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"frames/s={FramesPerSecond:F0} ms/frame(median)={MedianMilliseconds:F3} bytes/frame={BytesPerFrame:F0}");
}

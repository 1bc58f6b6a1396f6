/*
 * Checks the arithmetic that caps a picture's height at 1024 pixels, shrinking the width at the
 * same rate and truncating both sizes.
 */
using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

public sealed class RenderScaleTests
{
    /// <summary>
    /// The rate is 1024 / height, but never above 1, so small pictures are not enlarged: 960 stays
    /// at 1, 2048 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(960, 1f)]
    [InlineData(1024, 1f)]
    [InlineData(2048, 0.5f)]
    [InlineData(4096, 0.25f)]
    [InlineData(1025, 1024f / 1025f)]
    public void TheRateCapsTheHeightAt1024(int height, float rate)
    {
        Assert.Equal(rate, RenderScale.Rate(height));
    }

    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1152, 2048, 576, 1024)]
    [InlineData(1081, 2048, 540, 1024)] // 540.5 truncates to 540
    [InlineData(1000, 1025, 999, 1024)] // 999.02… and 1024 (the rate is exact enough to keep 1024)
    public void ReducedSizesAreTruncated(int w, int h, int rw, int rh)
    {
        Assert.Equal((rw, rh), RenderScale.Reduce(w, h));
    }

    /// <summary>
    /// The result is at least 1, so 0.4 gives 1 and not an empty size.
    /// </summary>
    [Theory]
    [InlineData(539.9f, 539)]
    [InlineData(539f, 539)]
    [InlineData(0.4f, 1)]
    public void TruncationNeverRoundsUp(float pixels, int expected)
    {
        Assert.Equal(expected, RenderScale.Truncate(pixels));
    }
}

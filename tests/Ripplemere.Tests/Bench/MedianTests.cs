/*
 * Pins Median.Of to the middle of the sorted values, whatever order they come in.
 */
using Ripplemere.Bench;

namespace Ripplemere.Tests.Bench;

public sealed class MedianTests
{
    /// <summary>
    /// For 4, 1, 3, 2 the middle pair is 2 and 3, giving 2.5. Two long.MaxValue would overflow if
    /// added as longs.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 5 }, 5.0)]
    [InlineData(new long[] { 9, 1, 5 }, 5.0)]
    [InlineData(new long[] { 4, 1, 3, 2 }, 2.5)]
    [InlineData(new long[] { 1, 1, 1, 1_000_000 }, 1.0)]
    [InlineData(new long[] { long.MaxValue, long.MaxValue }, long.MaxValue)]
    public void Is_the_middle_of_the_sorted_values(long[] values, double expected)
    {
        Assert.Equal(expected, Median.Of(values));
    }

    [Fact]
    public void Has_no_middle_without_values()
    {
        Assert.Throws<ArgumentException>(() => Median.Of(ReadOnlySpan<long>.Empty));
    }
}

/*
 * Checks SkylinePacker, which finds places for rectangles on a page of fixed size. TryPlace either
 * reserves a spot and returns its top left corner, or returns false when nothing fits. Rectangles
 * are never taken back, so each test fills a new packer.
 */
using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

public sealed class SkylinePackerTests
{
    /// <summary>Many pictures of mixed sizes, as a scene brings them: none overlaps another or leaves the page.</summary>
    [Fact]
    public void PlacedRectanglesStayOnThePageAndNeverOverlap()
    {
        var packer = new SkylinePacker(256, 256);
        // The fixed seed repeats the same sizes, 1 to 69, on every run.
        var random = new Random(3);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; i < 400; i++)
        {
            int w = random.Next(1, 70), h = random.Next(1, 70);
            if (!packer.TryPlace(w, h, out int x, out int y)) continue;
            Assert.InRange(x, 0, 256 - w);
            Assert.InRange(y, 0, 256 - h);
            foreach (var p in placed)
                Assert.False(x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h, $"({x},{y},{w},{h}) overlaps {p}");
            placed.Add((x, y, w, h));
        }
        // Mixed sizes still fill most of the page before it refuses them.
        Assert.True(placed.Sum(p => p.W * p.H) > 256 * 256 * 0.7, $"only {placed.Sum(p => p.W * p.H)} of {256 * 256} pixels used");
    }

    [Fact]
    public void EqualTilesFillThePageExactlyAndThenItIsFull()
    {
        var packer = new SkylinePacker(100, 60);
        // Two tiles across and three down cover 100 × 60 with no pixel left.
        for (int i = 0; i < 6; i++) Assert.True(packer.TryPlace(50, 20, out _, out _), $"tile {i}");
        Assert.False(packer.TryPlace(1, 1, out _, out _));
    }

    [Theory]
    [InlineData(101, 10)] // wider than the page
    [InlineData(10, 61)]  // taller than the page
    public void ARectangleLargerThanThePageIsRefused(int w, int h)
    {
        Assert.False(new SkylinePacker(100, 60).TryPlace(w, h, out _, out _));
    }

    [Fact]
    public void ALowGapBesideATallPictureIsFilledBeforeTheTopIsRaised()
    {
        var packer = new SkylinePacker(100, 100);
        Assert.True(packer.TryPlace(40, 90, out _, out _));
        Assert.True(packer.TryPlace(60, 10, out int x, out int y));
        Assert.Equal((40, 0), (x, y));
        // At y 90 this would also fit, on top of the tall picture, but the lower spot at y 10 must
        // win.
        Assert.True(packer.TryPlace(60, 10, out x, out y));
        Assert.Equal((40, 10), (x, y));
    }
}

using Ripplemere.Desktop;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Tests.Desktop;

public sealed class PaddedPixelsTests
{
    /// <summary>Every padded pixel is the nearest picture pixel, each colour value times alpha / 255 rounded to nearest.</summary>
    private static byte[] Expected(PixelImage image, int padding)
    {
        int w = image.Width, h = image.Height, pw = w + 2 * padding, ph = h + 2 * padding;
        var expected = new byte[pw * ph * 4];
        for (int py = 0; py < ph; py++)
            for (int px = 0; px < pw; px++)
            {
                int s = (Math.Clamp(py - padding, 0, h - 1) * w + Math.Clamp(px - padding, 0, w - 1)) * 4, d = (py * pw + px) * 4;
                int a = image.Rgba[s + 3];
                for (int c = 0; c < 3; c++) expected[d + c] = (byte)Math.Round(image.Rgba[s + c] * a / 255.0, MidpointRounding.AwayFromZero);
                expected[d + 3] = (byte)a;
            }
        return expected;
    }

    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(3, 2, 2)]
    [InlineData(1, 9, 2)]
    [InlineData(17, 5, 2)]
    [InlineData(6, 4, 0)]
    public void EachPixelIsPremultipliedAndTheEdgesAreRepeatedOverThePadding(int width, int height, int padding)
    {
        var rgba = new byte[width * height * 4];
        new Random(width * 31 + height).NextBytes(rgba);
        // The alphas that matter most: none, full, and one between.
        rgba[3] = 0;
        if (rgba.Length > 4) rgba[7] = 255;
        if (rgba.Length > 8) rgba[11] = 128;
        var image = new PixelImage(width, height, rgba);
        // A used buffer, longer than the picture: only its start is written, all of it.
        var into = Enumerable.Repeat((byte)0xAB, PaddedPixels.Length(image, padding) + 16).ToArray();

        PaddedPixels.Write(image, padding, into);

        Assert.Equal(Expected(image, padding), into[..PaddedPixels.Length(image, padding)]);
        Assert.All(into[PaddedPixels.Length(image, padding)..], b => Assert.Equal(0xAB, b));
    }
}

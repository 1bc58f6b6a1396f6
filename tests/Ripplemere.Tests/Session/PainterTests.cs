/*
 * Checks the pixel layout that Painter.Paint returns: four bytes a pixel in the order red, green,
 * blue, alpha, not premultiplied, with the top row first.
 */
using Ripplemere.Content.Art;
using SkiaSharp;

namespace Ripplemere.Tests.Session;

public sealed class PainterTests
{
    [Theory]
    [InlineData(255, 255)]
    [InlineData(128, 128)]
    [InlineData(0, 0)]
    public void A_painted_colour_reads_back_with_straight_alpha(byte alpha, byte expectedAlpha)
    {
        var image = Painter.Paint(4, 2, canvas => canvas.Clear(new SKColor(200, 100, 40, alpha)));

        Assert.Equal(4 * 2 * 4, image.Rgba.Length);
        // Pixel 5 of a picture four wide is the second pixel of the second row.
        var pixel = image.Rgba.AsSpan(4 * 5, 4).ToArray();
        Assert.Equal(expectedAlpha, pixel[3]);
        // A fully transparent pixel keeps no colour to compare.
        if (alpha > 0)
        {
            // Premultiplied pixels would read about half as bright at half alpha.
            Assert.InRange(pixel[0], 198, 202);
            Assert.InRange(pixel[1], 98, 102);
            Assert.InRange(pixel[2], 38, 42);
        }
    }

    [Fact]
    public void Row_zero_is_the_top_of_the_picture()
    {
        var image = Painter.Paint(2, 2, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White };
            canvas.DrawRect(0, 0, 2, 1, paint);
        });

        Assert.Equal(255, image.Rgba[3]);
        // Byte 2 × 4 × 1 + 3 = 11 is the alpha of the second row's first pixel, which was left
        // unpainted.
        Assert.Equal(0, image.Rgba[2 * 4 * 1 + 3]);
    }
}

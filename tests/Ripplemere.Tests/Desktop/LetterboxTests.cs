using System.Numerics;
using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]     // the window as opened
    [InlineData(1080, 960, 270, 0, 540, 960)]  // wider: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]  // taller: bars above and below
    [InlineData(1000, 1000, 219, 0, 562, 1000)] // 1000 × 9 / 16 = 562.5, truncated
    [InlineData(100, 1000, 0, 411, 100, 177)]
    [InlineData(0, 0, 0, 0, 1, 1)]             // a minimised window still has a picture
    public void ThePictureIsTheLargestNineBySixteenRectangleThatFits(int w, int h, int x, int y, int pw, int ph)
    {
        Assert.Equal(new Letterbox(x, y, pw, ph), Letterbox.Fit(w, h));
    }

    [Theory]
    [InlineData(270, 0, true)]
    [InlineData(269.5f, 500, false)]  // on the left bar
    [InlineData(810, 500, false)]     // the first pixel of the right bar
    [InlineData(809.9f, 959.9f, true)]
    [InlineData(500, 960, false)]     // below the window's last row
    public void WindowPixelsMapIntoThePicture(float wx, float wy, bool inside)
    {
        var box = Letterbox.Fit(1080, 960);

        var p = box.ToPicture(new Vector2(wx, wy));

        Assert.Equal(new Vector2(wx - 270, wy), p);
        Assert.Equal(inside, box.Contains(p));
    }
}

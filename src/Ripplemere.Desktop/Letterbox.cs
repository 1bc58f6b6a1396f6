using System.Numerics;

namespace Ripplemere.Desktop;

/// <summary>
/// Where the 9:16 game picture sits in the window: the largest such rectangle that fits, centred,
/// with one picture pixel per window pixel.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        int width, height;
        if ((long)windowWidth * AspectHeight <= (long)windowHeight * AspectWidth)
        {
            width = windowWidth;
            height = (int)((long)windowWidth * AspectHeight / AspectWidth);
        }
        else
        {
            height = windowHeight;
            width = (int)((long)windowHeight * AspectWidth / AspectHeight);
        }
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window pixel in picture pixels.</summary>
    public Vector2 ToPicture(Vector2 window) => new(window.X - X, window.Y - Y);

    /// <summary>True when a picture point lies on the picture.</summary>
    public bool Contains(Vector2 picture) =>
        picture.X >= 0f && picture.Y >= 0f && picture.X < Width && picture.Y < Height;
}

/*
 * Blends Skia colours channel by channel, truncating fractions; the darkening and lightening
 * helpers share one linear mix.
 */
using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>Blends of the varieties' colours for shading, fin edges and glints.</summary>
internal static class ColourMix
{
    /// <summary>
    /// At t = 0 this gives a and at t = 1 it gives b; t is not clamped, so callers keep it in that
    /// range.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The target borrows the alpha of c, so only the hue and brightness move.
    /// </summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0x10, 0x14, 0x1C, c.Alpha), t);

    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(0xFF, 0xFF, 0xFF, c.Alpha), t);

    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255, 0, 255));

    /// <summary>Perceived brightness, 0 (black) to 1 (white).</summary>
    public static float Luminance(SKColor c) => (0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue) / 255f;
}

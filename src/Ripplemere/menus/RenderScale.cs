namespace Ripplemere.Menus;

/// <summary>
/// How far the world picture is reduced on tall screens: it is never drawn more than
/// <see cref="MaxHeight"/> pixels high, then enlarged with nearest-neighbour sampling.
/// </summary>
public static class RenderScale
{
    public const int MaxHeight = 1024;

    /// <summary>min(1024 / height, 1): screens up to 1024 pixels high keep their full resolution.</summary>
    public static float Rate(int screenHeight) => screenHeight <= 0 ? 1f : Math.Min((float)MaxHeight / screenHeight, 1f);

    /// <summary>
    /// Sizes are truncated, never rounded up (539.9 pixels are 539); a target is at least one pixel.
    /// The thousandth of a pixel keeps float rounding of rate × size (1023.99994 for 1024) from costing a whole pixel.
    /// </summary>
    public static int Truncate(float pixels) => Math.Max((int)(pixels + 0.001f), 1);

    /// <summary>The reduced size of a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static (int Width, int Height) Reduce(int width, int height)
    {
        float rate = Rate(height);
        return (Truncate(width * rate), Truncate(height * rate));
    }
}

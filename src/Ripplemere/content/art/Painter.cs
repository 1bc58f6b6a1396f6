using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>
/// Paints a picture with Skia while a scene loads. Skia draws into premultiplied pixels; the
/// engine's pictures hold straight alpha, so the pixels are converted as they are read back
/// (a half-transparent edge would otherwise come out darkened).
/// </summary>
public static class Painter
{
    /// <summary>A <paramref name="width"/> × <paramref name="height"/> picture, cleared to transparent, then drawn by <paramref name="draw"/>.</summary>
    public static PixelImage Paint(int width, int height, Action<SKCanvas> draw)
    {
        var premultiplied = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(premultiplied);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        using var straight = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var source = bitmap.PeekPixels())
        using (var target = straight.PeekPixels())
        {
            if (!source.ReadPixels(target))
                throw new InvalidOperationException($"could not read back a {width}×{height} picture");
        }
        return new PixelImage(width, height, straight.Bytes);
    }

    /// <summary>
    /// The shared picture <paramref name="name"/>: registered once with the game's resources, painted
    /// when first prepared or drawn, and painted again after a release if it is needed once more.
    /// </summary>
    public static Sprite Sprite(Game game, string name, int width, int height, Action<SKCanvas> draw, float pixelsPerUnit = 100f,
        float pivotX = 0.5f, float pivotY = 0.5f) =>
        game.Resources.Sprite(name, () => Paint(width, height, draw), pixelsPerUnit, pivotX, pivotY);
}

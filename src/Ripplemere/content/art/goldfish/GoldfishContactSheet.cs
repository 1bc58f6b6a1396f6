/*
 * Draws a grid of the varieties, one cell per kind, filled row by row from the kind number. Each
 * cell takes the first swimming frame as pixels, turns it into a Skia image and draws it twice,
 * large and small, above two lines of text. The sheet's size constants follow from the kind count,
 * so a canvas of Width by Height holds the whole grid.
 */
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>
/// A sheet of all varieties on the puddle's water: each sprite at full size and, beside it, at the
/// size the play camera shows it, with its number and both names.
/// </summary>
internal static class GoldfishContactSheet
{
    private const int Columns = 6;
    private const int CellWidth = 200;
    private const int CellHeight = 196;
    private const float CameraPixelsPerUnit = 60f;

    public const int Width = Columns * CellWidth;
    /// <summary>
    /// Integer division rounds the rows up: (24 + 5) / 6 = 4, so the sheet is 4 × 196 = 784 pixels
    /// high.
    /// </summary>
    public const int Height = (GoldfishKinds.Count + Columns - 1) / Columns * CellHeight;

    public static void Paint(SKCanvas canvas, Game game)
    {
        canvas.Clear(WaterPalette.Deep);
        var latin = SystemTypefaces.For("Ag");
        var kana = SystemTypefaces.For("金魚らんちゅう");
        using var english = new SKFont(latin, 13);
        using var japanese = new SKFont(kana, 13);
        using var ink = new SKPaint { IsAntialias = true, Color = WaterPalette.Mist };
        using var sampling = new SKPaint();
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        // 128 × 60 / 90, about 85 pixels.
        float small = GoldfishArt.SpriteSize * CameraPixelsPerUnit / GoldfishArt.PixelsPerUnit;
        foreach (var kind in GoldfishKinds.All)
        {
            // Kind 7 lands in column 1, row 1, so its cell starts at (200, 196).
            float x = kind.Index % Columns * CellWidth, y = kind.Index / Columns * CellHeight;
            using var image = ToSkia(GoldfishArt.Frames(game, kind.Index).Swim[0].Image);
            canvas.DrawImage(image, new SKRect(x + 4, y + 4, x + 4 + GoldfishArt.SpriteSize, y + 4 + GoldfishArt.SpriteSize), smooth, sampling);
            canvas.DrawImage(image, new SKRect(x + 136, y + 40, x + 136 + small, y + 40 + small), smooth, sampling);
            canvas.DrawText($"{kind.Index} {kind.EnglishName}", x + 8, y + 154, SKTextAlign.Left, english, ink);
            canvas.DrawText(kind.JapaneseName, x + 8, y + 174, SKTextAlign.Left, japanese, ink);
        }
    }

    /// <summary>
    /// The pixels are described as straight-alpha RGBA; a premultiplied label would give wrong
    /// colours at soft edges.
    /// </summary>
    private static SKImage ToSkia(PixelImage picture) =>
        SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), picture.Rgba);
}

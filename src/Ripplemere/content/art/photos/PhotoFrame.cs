using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>
/// What makes a picture one of the photo book's photos: a square with rounded corners, the scene
/// clipped inside, a gentle vignette darkening its edges and a paper border over them. Every page
/// of the book, the varieties' portraits and the feats alike, is framed here so that they all look
/// like prints from the same camera.
/// </summary>
internal static class PhotoFrame
{
    public const float Size = GoldfishArt.PortraitSize;

    /// <summary>Width of the paper border; the scene shows inside it.</summary>
    public const float Border = 14;

    private const float Corner = 22;

    public static void Paint(SKCanvas canvas, Action<SKCanvas> scene)
    {
        var frame = new SKRoundRect(new SKRect(0, 0, Size, Size), Corner);
        canvas.Save();
        canvas.ClipRoundRect(frame, antialias: true);
        scene(canvas);
        PaintVignette(canvas);
        canvas.Restore();
        PaintBorder(canvas, frame);
    }

    private static void PaintVignette(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(Size / 2, Size / 2), Size * 0.72f,
            [SKColors.Transparent, SKColors.Transparent, ColourMix.Alpha(WaterPalette.Abyss, 0.55f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Size, Size, paint);
    }

    private static void PaintBorder(SKCanvas canvas, SKRoundRect frame)
    {
        using var paper = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Border * 2, Color = WaterPalette.Paper };
        canvas.Save();
        canvas.ClipRoundRect(frame, antialias: true);
        canvas.DrawRoundRect(frame, paper);
        canvas.Restore();
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = WaterPalette.PaperShade };
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(Border, Border, Size - Border, Size - Border), Corner - Border / 2), line);
    }
}

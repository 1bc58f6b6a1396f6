/*
 * Composes the photo back to front inside the callback given to PhotoFrame.Paint: water, pebbles,
 * caustics, fish, lily pads. All the steps but the water draw from one shared Random, so an added,
 * removed or reordered draw changes everything placed after it. That generator is seeded in the
 * constructor and keeps advancing, so repeating a layout takes a new instance rather than a second
 * Paint. The fish itself comes from GoldfishPainter, fitted to the scene by a canvas transform.
 */
using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>
/// A photo of one variety for the photo book: soft sunlit water over pebbles, light playing on
/// the bottom, a few lily pads at the corners, the fish large in the middle, a gentle vignette and
/// a paper border. The layout of the pond is the variety's own, so no two photos look alike.
/// </summary>
internal sealed class GoldfishPortrait
{
    /// <summary>
    /// Places are fractions of this size, but pebble radii, pad radii and shadow offsets are plain
    /// canvas units and do not grow with it.
    /// </summary>
    private const float Size = PhotoFrame.Size;

    private readonly GoldfishKind kind;
    private readonly Random layout;

    public GoldfishPortrait(GoldfishKind kind)
    {
        this.kind = kind;
        // Adding the index gives varieties that share a colour seed different layouts.
        layout = new Random(kind.Colours.Seed * 97 + kind.Index);
    }

    public void Paint(SKCanvas canvas) => PhotoFrame.Paint(canvas, scene =>
    {
        PaintWater(scene);
        PaintPebbles(scene);
        PhotoScenery.Caustics(scene, (float)layout.NextDouble() * 6.3f);
        PaintFish(scene);
        PaintLilyPads(scene);
    });

    private static void PaintWater(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Size, Size),
            [WaterPalette.Shallow, WaterPalette.Pool, WaterPalette.Deep], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Size, Size, paint);
        // The glow fades to zero alpha at 0.6 of the size, and Clamp holds it there, so filling
        // the whole square leaves the far corners unchanged.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(Size * 0.3f, Size * 0.25f), Size * 0.6f,
            [ColourMix.Alpha(WaterPalette.Lagoon, 0.45f), ColourMix.Alpha(WaterPalette.Lagoon, 0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Size, Size, paint);
    }

    /// <summary>Pebbles lie on the bottom, seen through the water: soft-edged and low in contrast.</summary>
    private void PaintPebbles(SKCanvas canvas)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur };
        foreach (var (cx, cy) in new[] { (0.15f, 0.85f), (0.88f, 0.2f), (0.8f, 0.9f) })
        {
            for (int i = 0; i < 6; i++)
            {
                // Stones scatter up to 0.11 of the size sideways and 0.09 up or down from their
                // cluster's centre. Each uses five random draws.
                float x = Size * (cx + ((float)layout.NextDouble() - 0.5f) * 0.22f);
                float y = Size * (cy + ((float)layout.NextDouble() - 0.5f) * 0.18f);
                float rx = 12 + 16 * (float)layout.NextDouble(), ry = rx * (0.6f + 0.3f * (float)layout.NextDouble());
                var stone = ColourMix.Mix(WaterPalette.StoneGrey, WaterPalette.Pool, 0.35f + 0.3f * (float)layout.NextDouble());
                // The previous stone's gradient must go, or it would colour this shadow. The alpha
                // set next also thins the stone's own gradient, since Skia scales a shader by the
                // paint's alpha.
                paint.Shader = null;
                paint.Color = ColourMix.Alpha(WaterPalette.Abyss, 0.35f);
                canvas.DrawOval(x + 4, y + 5, rx, ry, paint);
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - rx * 0.3f, y - ry * 0.4f), rx * 1.4f,
                    [ColourMix.Mix(stone, WaterPalette.StonePale, 0.5f), stone, ColourMix.Darken(stone, 0.3f)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
                canvas.DrawOval(x, y, rx, ry, paint);
            }
        }
    }

    private void PaintFish(SKCanvas canvas)
    {
        // The wider of body length and tail spread decides the scale. A length of 80 with a spread
        // of 40 gives a span of 90, which then fills 70% of the picture.
        float span = Math.Max(kind.Length, kind.Tail.Spread * 2 + 10);
        canvas.Save();
        // GoldfishPainter draws about the origin, so the origin is moved first and the tilt, up to
        // 28 degrees either way, turns the fish about its own centre.
        canvas.Translate(Size / 2, Size / 2 + 6);
        canvas.RotateDegrees(-28 + 56 * (float)layout.NextDouble());
        canvas.Scale(Size * 0.7f / span);
        new GoldfishPainter(kind, GoldfishArt.SwimPose(1)).Paint(canvas);
        canvas.Restore();
    }

    /// <summary>Lily pads float on top, in two opposite corners, with their shadows on the water.</summary>
    private void PaintLilyPads(SKCanvas canvas)
    {
        // One draw flips all three pads together, so their grouping survives mirroring.
        bool mirror = layout.Next(2) == 0;
        foreach (var (cx, cy, r) in new[] { (0.06f, 0.1f, 70f), (0.95f, 0.72f, 56f), (0.2f, 0.02f, 34f) })
        {
            float x = Size * (mirror ? 1 - cx : cx), y = Size * cy;
            float notch = (float)layout.NextDouble() * 360;
            using var outline = new SKPathBuilder();
            outline.MoveTo(x, y);
            // The arc runs from 12 degrees past the notch angle to 348 past it, leaving a
            // 24-degree wedge. Its sides are the line from the centre and the closing line back.
            outline.ArcTo(new SKRect(x - r, y - r, x + r, y + r), notch + 12, 336, false);
            outline.Close();
            using var pad = outline.Detach();
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur, Color = ColourMix.Alpha(WaterPalette.Abyss, 0.4f) };
            canvas.Save();
            canvas.Translate(7, 10);
            canvas.DrawPath(pad, paint);
            canvas.Restore();
            // The blur belongs to the shadow alone; clearing it gives the pad a crisp edge.
            paint.MaskFilter = null;
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f,
                [ColourMix.Lighten(WaterPalette.Leaf, 0.2f), WaterPalette.Leaf, WaterPalette.LeafDark], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            canvas.DrawPath(pad, paint);
            paint.Shader = null;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 1.4f;
            paint.Color = ColourMix.Alpha(WaterPalette.LeafDark, 0.7f);
            for (int v = 0; v < 9; v++)
            {
                // Veins run from 30 to 326 degrees past the notch angle, so none falls in the open
                // wedge.
                float a = (notch + 30 + v * 37) * MathF.PI / 180;
                canvas.DrawLine(x, y, x + MathF.Cos(a) * r * 0.88f, y + MathF.Sin(a) * r * 0.88f, paint);
            }
        }
    }
}

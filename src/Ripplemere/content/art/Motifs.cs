using SkiaSharp;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The small shapes the puddle is drawn from (goldfish, ripples, plants, lotus, jewels, lights),
/// shared by every painted picture so that they all read as one world seen from above.
/// Sizes and positions are in the pixels of the picture being painted.
/// </summary>
public static partial class Motifs
{
    /// <summary>A goldfish seen from above, <paramref name="length"/> pixels nose to tail, heading in degrees (0 is up, clockwise on the picture).</summary>
    public static void Goldfish(SKCanvas canvas, float x, float y, float length, float heading, SKColor body, SKColor? fins = null)
    {
        var finColor = fins ?? Fin;
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(heading);
        canvas.Scale(length / 100f);
        using var shadow = Fill(Abyss.WithAlpha(60), blur: 4f);
        canvas.DrawOval(4f, 8f, 15f, 30f, shadow);

        using var tail = Fill(finColor.WithAlpha(210));
        using var tailPath = new SKPathBuilder();
        tailPath.MoveTo(0f, 18f);
        tailPath.CubicTo(-26f, 34f, -30f, 58f, -14f, 56f);
        tailPath.CubicTo(-8f, 48f, -3f, 46f, 0f, 40f);
        tailPath.CubicTo(3f, 46f, 8f, 48f, 14f, 56f);
        tailPath.CubicTo(30f, 58f, 26f, 34f, 0f, 18f);
        DrawPath(canvas, tailPath, tail);

        using var pectoral = Fill(finColor.WithAlpha(190));
        canvas.DrawOval(-15f, -6f, 9f, 5f, pectoral);
        canvas.DrawOval(15f, -6f, 9f, 5f, pectoral);

        using var bodyPaint = Fill(body);
        bodyPaint.Shader = SKShader.CreateRadialGradient(new SKPoint(-4f, -14f), 34f,
            [Lighter(body, 0.45f), body, Darker(body, 0.2f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var bodyPath = new SKPathBuilder();
        bodyPath.MoveTo(0f, -44f);
        bodyPath.CubicTo(16f, -40f, 18f, -6f, 8f, 14f);
        bodyPath.QuadTo(0f, 26f, -8f, 14f);
        bodyPath.CubicTo(-18f, -6f, -16f, -40f, 0f, -44f);
        DrawPath(canvas, bodyPath, bodyPaint);

        using var dorsal = Stroke(Lighter(body, 0.5f).WithAlpha(200), 3f);
        canvas.DrawLine(0f, -22f, 0f, 8f, dorsal);
        using var eye = Fill(Ink);
        canvas.DrawCircle(-7f, -32f, 3f, eye);
        canvas.DrawCircle(7f, -32f, 3f, eye);
        canvas.Restore();
    }

    /// <summary>Rings spreading from a tapped point, fading outwards.</summary>
    public static void Ripple(SKCanvas canvas, float x, float y, float radius, int rings = 3, SKColor? color = null)
    {
        var c = color ?? Foam;
        for (int i = 0; i < rings; i++)
        {
            float r = radius * (i + 1) / rings;
            using var ring = Stroke(c.WithAlpha((byte)(220 - 170 * i / Math.Max(1, rings))), Math.Max(1.5f, radius * 0.05f));
            canvas.DrawCircle(x, y, r, ring);
        }
    }

    /// <summary>A soft light that fades to nothing at <paramref name="radius"/>.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float radius, SKColor color, byte alpha = 200)
    {
        using var glow = Fill(SKColors.White);
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius,
            [color.WithAlpha(alpha), color.WithAlpha((byte)(alpha / 3)), color.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, y, radius, glow);
    }

    /// <summary>A tuft of water-plant blades rising from a root point.</summary>
    public static void WaterPlant(SKCanvas canvas, float x, float y, float size, int blades = 5)
    {
        for (int i = 0; i < blades; i++)
        {
            float spread = (i - (blades - 1) / 2f) / blades;
            float tipX = x + spread * size * 1.4f;
            float tipY = y - size * (0.75f + 0.25f * Wave(i));
            using var blade = Stroke(i % 2 == 0 ? Leaf : LeafDark, size * 0.09f);
            using var path = new SKPathBuilder();
            path.MoveTo(x, y);
            path.QuadTo(x + spread * size * 0.2f, y - size * 0.5f, tipX, tipY);
            DrawPath(canvas, path, blade);
        }
    }

    /// <summary>A round floating leaf with its notch.</summary>
    public static void LilyPad(SKCanvas canvas, float x, float y, float radius, float notchAngle = 30f)
    {
        using var pad = Fill(Leaf);
        pad.Shader = SKShader.CreateRadialGradient(new SKPoint(x - radius * 0.3f, y - radius * 0.3f), radius * 1.3f,
            [Reed, Leaf, LeafDark], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var path = new SKPathBuilder();
        var oval = new SKRect(x - radius, y - radius, x + radius, y + radius);
        path.MoveTo(x, y);
        path.ArcTo(oval, notchAngle + 16f, 328f, false);
        path.Close();
        DrawPath(canvas, path, pad);
        using var vein = Stroke(Reed.WithAlpha(150), Math.Max(1f, radius * 0.04f));
        for (int i = 0; i < 6; i++)
        {
            float a = (notchAngle + 60f + i * 48f) * MathF.PI / 180f;
            canvas.DrawLine(x, y, x + MathF.Cos(a) * radius * 0.85f, y + MathF.Sin(a) * radius * 0.85f, vein);
        }
    }

    /// <summary>A lotus from above: a closed bud at <paramref name="bloom"/> 0, wide open at 1.</summary>
    public static void Lotus(SKCanvas canvas, float x, float y, float radius, float bloom)
    {
        int petals = 8;
        for (int layer = 0; layer < 2; layer++)
        {
            float r = radius * (layer == 0 ? 1f : 0.65f) * (0.45f + 0.55f * bloom);
            using var petal = Fill(layer == 0 ? LotusPink : Lighter(LotusPink, 0.35f));
            for (int i = 0; i < petals; i++)
            {
                canvas.Save();
                canvas.Translate(x, y);
                canvas.RotateDegrees(i * 360f / petals + layer * 22.5f);
                canvas.DrawOval(0f, -r * 0.55f, r * 0.24f, r * 0.5f, petal);
                canvas.Restore();
            }
        }
        using var heart = Fill(LotusHeart);
        canvas.DrawCircle(x, y, radius * 0.16f, heart);
    }

    /// <summary>
    /// The egg-shaped jewel with its inner light, the one the puddle shows: <paramref name="radius"/> is half
    /// its height, (<paramref name="x"/>, <paramref name="y"/>) its centre. Every picture of a jewel uses it.
    /// </summary>
    public static void Jewel(SKCanvas canvas, float x, float y, float radius)
    {
        Glow(canvas, x, y, radius * 1.65f, JewelAqua, 130);
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(radius / 28f);
        using var egg = new SKPathBuilder();
        egg.MoveTo(0f, -28f);
        egg.CubicTo(16f, -28f, 24f, 0f, 22f, 10f);
        egg.CubicTo(20f, 22f, 10f, 28f, 0f, 28f);
        egg.CubicTo(-10f, 28f, -20f, 22f, -22f, 10f);
        egg.CubicTo(-24f, 0f, -16f, -28f, 0f, -28f);
        using var gem = Fill(JewelAqua);
        gem.Shader = SKShader.CreateLinearGradient(new SKPoint(-20f, -26f), new SKPoint(22f, 28f),
            [Foam, JewelAqua, JewelDeep], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        DrawPath(canvas, egg, gem);
        using var facet = Stroke(Foam.WithAlpha(150), MathF.Max(2f, 28f / radius));
        canvas.DrawLine(0f, -26f, 0f, 26f, facet);
        canvas.DrawLine(-20f, 6f, 20f, 6f, facet);
        using var glint = Fill(Foam);
        canvas.DrawOval(-8f, -12f, 5f, 7f, glint);
        canvas.Restore();
    }

    /// <summary>A small light with its halo.</summary>
    public static void Firefly(SKCanvas canvas, float x, float y, float radius)
    {
        Glow(canvas, x, y, radius * 4f, FireflyYellow, 150);
        using var core = Fill(Foam);
        canvas.DrawCircle(x, y, radius, core);
    }

    /// <summary>A smooth stone lying in the water, lit from the upper left.</summary>
    public static void Stone(SKCanvas canvas, float x, float y, float rx, float ry)
    {
        using var shadow = Fill(Abyss.WithAlpha(90), blur: rx * 0.12f);
        canvas.DrawOval(x + rx * 0.12f, y + ry * 0.18f, rx, ry, shadow);
        using var stone = Fill(StoneGrey);
        stone.Shader = SKShader.CreateRadialGradient(new SKPoint(x - rx * 0.35f, y - ry * 0.4f), Math.Max(rx, ry) * 1.4f,
            [StonePale, StoneGrey, Darker(StoneGrey, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawOval(x, y, rx, ry, stone);
    }

    /// <summary>
    /// A stretch of water: a gradient from <paramref name="top"/> to <paramref name="bottom"/>, soft
    /// patches of light and faint rings, the look shared by every backdrop. Each <paramref name="variant"/>
    /// scatters the patches differently.
    /// </summary>
    public static void Water(SKCanvas canvas, SKRect area, SKColor top, SKColor bottom, int patches = 9, int variant = 0)
    {
        using var water = Fill(top);
        water.Shader = SKShader.CreateLinearGradient(new SKPoint(area.Left, area.Top), new SKPoint(area.Left, area.Bottom),
            [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRect(area, water);
        float unit = Math.Min(area.Width, area.Height);
        for (int n = 0; n < patches; n++)
        {
            int i = n + variant * patches;
            float px = area.Left + area.Width * Fraction(i, 0.618034f);
            float py = area.Top + area.Height * Fraction(i, 0.754878f);
            Glow(canvas, px, py, unit * (0.12f + 0.1f * Wave(i)), Lagoon, 46);
            if (i % 3 == 0) Ripple(canvas, px, py, unit * (0.05f + 0.04f * Wave(i + 1)), 2, Mist.WithAlpha(70));
        }
    }

    /// <summary>A closed shape through the given corners, in order.</summary>
    public static SKPathBuilder Polygon(params ReadOnlySpan<SKPoint> corners)
    {
        var shape = new SKPathBuilder();
        shape.MoveTo(corners[0]);
        for (int i = 1; i < corners.Length; i++) shape.LineTo(corners[i]);
        shape.Close();
        return shape;
    }

    /// <summary>Draws the shape built so far.</summary>
    public static void DrawPath(SKCanvas canvas, SKPathBuilder shape, SKPaint paint)
    {
        using var path = shape.Snapshot();
        canvas.DrawPath(path, paint);
    }

    /// <summary>A filled paint, optionally blurred at its edge.</summary>
    public static SKPaint Fill(SKColor color, float blur = 0f) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        MaskFilter = blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKColor Lighter(SKColor c, float amount) => Mix(c, SKColors.White, amount);

    public static SKColor Darker(SKColor c, float amount) => Mix(c, SKColors.Black, amount);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>A fixed, even scatter in 0–1 (the fractional parts of multiples of an irrational step), so pictures look the same on every run.</summary>
    public static float Fraction(int i, float step) => (0.5f + (i + 1) * step) % 1f;

    /// <summary>A smooth value in 0–1 that varies from one index to the next.</summary>
    public static float Wave(int i) => 0.5f + 0.5f * MathF.Sin(i * 2.39996f);
}

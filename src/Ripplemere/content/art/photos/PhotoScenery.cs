using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The pieces the feat photos are composed from: the water and the sunlight playing on its bottom,
/// shafts of light, blurred leaves close to the lens, darkness with a lit hole, the varieties
/// themselves and a few made things. Positions are pixels of the <see cref="PhotoFrame.Size"/> square.
/// </summary>
internal static class PhotoScenery
{
    public const float Size = PhotoFrame.Size;

    /// <summary>Water lit from one point: deepening away from it, a soft pool of light and the caustics.</summary>
    public static void Pond(SKCanvas canvas, SKColor light, SKColor deep, float lightX, float lightY, float shift, float caustics = 0.15f)
    {
        using var water = Fill(deep);
        water.Shader = SKShader.CreateRadialGradient(new SKPoint(lightX, lightY), Size * 1.1f,
            [light, Mix(light, deep, 0.55f), deep], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Size, Size, water);
        Glow(canvas, lightX, lightY, Size * 0.7f, Lighter(light, 0.3f), 110);
        Caustics(canvas, shift, caustics);
    }

    /// <summary>The rippling net of sunlight on the bottom: three crossing families of wavy lines.</summary>
    public static void Caustics(SKCanvas canvas, float shift, float alpha = 0.15f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.8f);
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f, MaskFilter = blur,
            Color = ColourMix.Alpha(Foam, alpha),
        };
        using var lines = new SKPathBuilder();
        for (int family = 0; family < 3; family++)
        {
            float turn = family * MathF.PI / 3 + 0.3f, cos = MathF.Cos(turn), sin = MathF.Sin(turn);
            for (int line = -6; line <= 6; line++)
            {
                float offset = line * Size / 9;
                for (int k = 0; k <= 48; k++)
                {
                    float t = (k / 48f - 0.5f) * Size * 1.5f;
                    float wave = 11 * MathF.Sin(t * 0.03f + line * 2.1f + shift + family) + 5 * MathF.Sin(t * 0.083f + line * 1.3f);
                    var p = new SKPoint(Size / 2 + t * cos - (offset + wave) * sin, Size / 2 + t * sin + (offset + wave) * cos);
                    if (k == 0) lines.MoveTo(p); else lines.LineTo(p);
                }
            }
        }
        using var path = lines.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>Shafts of light slanting down through the water from above the top edge, brightening what they cross.</summary>
    public static void Rays(SKCanvas canvas, float fromX, int count, SKColor colour, byte alpha = 60)
    {
        using var filter = SKImageFilter.CreateBlur(10f, 10f);
        using var layer = new SKPaint { ImageFilter = filter, BlendMode = SKBlendMode.Screen };
        canvas.SaveLayer(layer);
        for (int i = 0; i < count; i++)
        {
            float x = fromX + (i - count / 2f) * Size * 0.16f + Size * 0.05f * Wave(i);
            float width = Size * (0.03f + 0.04f * Wave(i + 3));
            using var ray = Fill(colour);
            ray.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -20f), new SKPoint(0, Size),
                [colour.WithAlpha(alpha), colour.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var shaft = new SKPathBuilder();
            shaft.MoveTo(x - width, -20f);
            shaft.LineTo(x + width, -20f);
            shaft.LineTo(x + width * 2.2f + Size * 0.35f, Size);
            shaft.LineTo(x - width * 0.4f + Size * 0.35f, Size);
            shaft.Close();
            DrawPath(canvas, shaft, ray);
        }
        canvas.Restore();
    }

    /// <summary>Draws <paramref name="draw"/> out of focus, for things close to the lens.</summary>
    public static void Blurred(SKCanvas canvas, float sigma, Action<SKCanvas> draw)
    {
        using var filter = SKImageFilter.CreateBlur(sigma, sigma);
        using var layer = new SKPaint { ImageFilter = filter };
        canvas.SaveLayer(layer);
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>Draws <paramref name="draw"/> with <paramref name="colour"/> laid over it (by its alpha) and the whole at <paramref name="opacity"/>.</summary>
    public static void Tinted(SKCanvas canvas, SKColor colour, float opacity, Action<SKCanvas> draw)
    {
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * opacity)) };
        canvas.SaveLayer(layer);
        draw(canvas);
        if (colour.Alpha > 0)
        {
            using var tint = new SKPaint { Color = colour, BlendMode = SKBlendMode.SrcATop };
            canvas.DrawPaint(tint);
        }
        canvas.Restore();
    }

    /// <summary>A lily pad floating right in front of the lens: big, blurred and a little dark, to give the photo depth.</summary>
    public static void NearLeaf(SKCanvas canvas, float x, float y, float radius, float notch, float shade = 0.35f) =>
        Blurred(canvas, radius * 0.1f, c => Tinted(c, Abyss.WithAlpha((byte)(255 * shade)), 1f, leaf => LilyPad(leaf, x, y, radius, notch)));

    /// <summary>Everything darkened but a soft circle round (x, y), the way the puddle looks when its light runs low.</summary>
    public static void Darkness(SKCanvas canvas, float x, float y, float radius, byte darkness = 240)
    {
        using var dark = Fill(Abyss);
        dark.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius,
            [Abyss.WithAlpha(0), Abyss.WithAlpha((byte)(darkness * 0.6f)), Abyss.WithAlpha(darkness)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Size, Size, dark);
    }

    /// <summary>
    /// A goldfish of variety <paramref name="kind"/>, <paramref name="length"/> pixels from snout to tail tips,
    /// heading in degrees (0 up, clockwise), in swimming frame <paramref name="frame"/> (0–3).
    /// </summary>
    public static void Fish(SKCanvas canvas, int kind, float x, float y, float length, float heading, int frame = 1)
    {
        var fish = GoldfishKinds.Get(kind);
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(heading);
        canvas.Scale(length / fish.Length);
        new GoldfishPainter(fish, GoldfishArt.SwimPose(frame)).Paint(canvas);
        canvas.Restore();
    }

    /// <summary>A goldfish in the glow it gives off while a lotus's light is in it.</summary>
    public static void GlowingFish(SKCanvas canvas, int kind, float x, float y, float length, float heading, SKColor glow)
    {
        Glow(canvas, x, y, length * 1.3f, glow, 170);
        Fish(canvas, kind, x, y, length, heading);
        Glow(canvas, x, y, length * 0.5f, Foam, 70);
    }

    /// <summary>A goldfish seen faintly, at <paramref name="opacity"/>: one that has gone, or a memory of one.</summary>
    public static void GhostFish(SKCanvas canvas, int kind, float x, float y, float length, float heading, float opacity) =>
        Tinted(canvas, Mist.WithAlpha(120), opacity, c => Fish(c, kind, x, y, length, heading));

    /// <summary>An exit: its warm light on the water and the ring of fireflies round it; <paramref name="lit"/> below 1 dims it.</summary>
    public static void Exit(SKCanvas canvas, float x, float y, float radius, float lit = 1f)
    {
        Glow(canvas, x, y, radius * 1.8f, FireflyYellow, (byte)(110 * lit));
        Glow(canvas, x, y, radius * 0.8f, Foam, (byte)(150 * lit));
        Ripple(canvas, x, y, radius * 1.2f, 2, Mist.WithAlpha((byte)(90 * lit)));
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9 + 0.3f;
            float d = radius * (1f + 0.18f * Wave(i));
            Tinted(canvas, SKColors.Transparent, 0.35f + 0.65f * lit, c => Firefly(c, x + MathF.Cos(a) * d, y + MathF.Sin(a) * d * 0.9f, radius * 0.045f + 1.5f));
        }
    }

    /// <summary>Stars as the still water mirrors them: points of light of a few sizes, some with a soft halo.</summary>
    public static void Stars(SKCanvas canvas, SKRect area, int count, int variant)
    {
        using var star = Fill(Foam);
        for (int n = 0; n < count; n++)
        {
            int i = n + variant * count;
            float x = area.Left + area.Width * Fraction(i, 0.618034f), y = area.Top + area.Height * Fraction(i, 0.754878f);
            float r = 0.6f + 1.6f * Wave(i) * Wave(i * 7);
            star.Color = Mix(Foam, FireflyYellow, Wave(i * 3) * 0.5f).WithAlpha((byte)(120 + 120 * Wave(i * 5)));
            canvas.DrawCircle(x, y, r, star);
            if (i % 9 == 0) Sparkle(canvas, x, y, 5f + 4f * Wave(i), Foam.WithAlpha(200));
        }
    }

    /// <summary>Rising bubbles: a few rings with a glint, larger towards the top.</summary>
    public static void Bubbles(SKCanvas canvas, float x, float y, float rise, int count, int variant)
    {
        using var rim = Stroke(Foam.WithAlpha(170), 1.4f);
        using var glint = Fill(Foam.WithAlpha(220));
        for (int n = 0; n < count; n++)
        {
            int i = n + variant * count;
            float t = (n + 0.5f) / count;
            float bx = x + (Wave(i * 5) - 0.5f) * 26f, by = y - rise * t;
            float r = 2.5f + 5f * t * (0.6f + 0.4f * Wave(i));
            canvas.DrawCircle(bx, by, r, rim);
            canvas.DrawCircle(bx - r * 0.35f, by - r * 0.35f, r * 0.25f, glint);
        }
    }

    /// <summary>
    /// A wake of rings along a path, oldest first, showing where a fish has swum: the older a ring,
    /// the wider it has spread and the fainter it is.
    /// </summary>
    public static void Wake(SKCanvas canvas, IReadOnlyList<SKPoint> path, SKColor colour, float radius = 9f)
    {
        using var ring = Stroke(colour, 1.6f);
        ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f);
        for (int i = 0; i < path.Count; i++)
        {
            float t = (i + 1f) / path.Count;
            ring.Color = colour.WithAlpha((byte)(colour.Alpha * (0.2f + 0.8f * t)));
            canvas.DrawCircle(path[i], radius * (1.7f - 0.9f * t), ring);
        }
    }

    /// <summary>Points along a cubic curve, evenly spaced in its parameter.</summary>
    public static SKPoint[] Curve(SKPoint a, SKPoint b, SKPoint c, SKPoint d, int count)
    {
        var points = new SKPoint[count];
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0 : i / (count - 1f), u = 1 - t;
            points[i] = new SKPoint(
                u * u * u * a.X + 3 * u * u * t * b.X + 3 * u * t * t * c.X + t * t * t * d.X,
                u * u * u * a.Y + 3 * u * u * t * b.Y + 3 * u * t * t * c.Y + t * t * t * d.Y);
        }
        return points;
    }

    /// <summary>The heading (degrees, 0 up, clockwise) from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public static float Heading(SKPoint from, SKPoint to) => MathF.Atan2(to.X - from.X, from.Y - to.Y) * 180f / MathF.PI;
}

using SkiaSharp;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>The puddle's other creatures, drawn facing up unless a heading is given.</summary>
public static partial class Motifs
{
    /// <summary>The crayfish from above: a segmented tail, a shell, and two raised claws.</summary>
    public static void Crayfish(SKCanvas canvas, float x, float y, float length, float heading = 0f)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(heading);
        canvas.Scale(length / 100f);
        using var shadow = Fill(Abyss.WithAlpha(70), blur: 5f);
        canvas.DrawOval(5f, 8f, 18f, 44f, shadow);
        using var leg = Stroke(CrayfishShell, 2.5f);
        for (int i = 0; i < 4; i++)
        {
            float ly = -4f + i * 7f;
            canvas.DrawLine(-8f, ly, -24f, ly + 6f, leg);
            canvas.DrawLine(8f, ly, 24f, ly + 6f, leg);
        }
        using var feeler = Stroke(CrayfishShell, 1.5f);
        canvas.DrawLine(-4f, -34f, -20f, -60f, feeler);
        canvas.DrawLine(4f, -34f, 20f, -60f, feeler);
        using var shell = Fill(CrayfishRed);
        using var dark = Fill(CrayfishShell);
        for (int i = 0; i < 5; i++)
            canvas.DrawOval(0f, 20f + i * 7f, 12f - i * 1.5f, 5f, i % 2 == 0 ? shell : dark);
        using var fan = new SKPathBuilder();
        fan.MoveTo(0f, 50f);
        fan.LineTo(-12f, 62f);
        fan.LineTo(12f, 62f);
        fan.Close();
        DrawPath(canvas, fan, dark);
        shell.Shader = SKShader.CreateRadialGradient(new SKPoint(-4f, -14f), 30f,
            [Lighter(CrayfishRed, 0.35f), CrayfishRed, CrayfishShell], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawOval(0f, -8f, 13f, 26f, shell);
        foreach (var side in new[] { -1f, 1f })
        {
            using var arm = Stroke(CrayfishRed, 5f);
            canvas.DrawLine(side * 8f, -26f, side * 22f, -40f, arm);
            canvas.DrawOval(side * 24f, -52f, 9f, 15f, shell);
            using var pincer = Stroke(CrayfishShell, 2f);
            canvas.DrawLine(side * 24f, -66f, side * 24f, -48f, pincer);
        }
        using var eye = Fill(Ink);
        canvas.DrawCircle(-5f, -32f, 2.5f, eye);
        canvas.DrawCircle(5f, -32f, 2.5f, eye);
        canvas.Restore();
    }

    /// <summary>A tree frog from above, sitting with its legs folded.</summary>
    public static void Frog(SKCanvas canvas, float x, float y, float size)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size / 100f);
        using var shadow = Fill(Abyss.WithAlpha(60), blur: 5f);
        canvas.DrawOval(4f, 10f, 36f, 40f, shadow);
        using var limb = Fill(Darker(FrogGreen, 0.15f));
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawOval(side * 30f, 22f, 14f, 24f, limb);
            canvas.DrawOval(side * 40f, 40f, 10f, 6f, limb);
            canvas.DrawOval(side * 26f, -14f, 8f, 14f, limb);
            canvas.DrawOval(side * 32f, -28f, 7f, 5f, limb);
        }
        using var body = Fill(FrogGreen);
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(-8f, -10f), 50f,
            [Lighter(FrogGreen, 0.4f), FrogGreen, Darker(FrogGreen, 0.25f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawOval(0f, 6f, 26f, 34f, body);
        canvas.DrawOval(0f, -22f, 22f, 16f, body);
        using var eyeWhite = Fill(Foam);
        using var pupil = Fill(Ink);
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawCircle(side * 14f, -30f, 8f, eyeWhite);
            canvas.DrawCircle(side * 14f, -31f, 4f, pupil);
        }
        canvas.Restore();
    }

    /// <summary>A water strider standing on the surface, each foot making a small dimple.</summary>
    public static void WaterStrider(SKCanvas canvas, float x, float y, float size, float heading = 0f)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(heading);
        canvas.Scale(size / 100f);
        var feet = new SKPoint[] { new(-40f, -40f), new(40f, -40f), new(-46f, 30f), new(46f, 30f), new(-30f, 56f), new(30f, 56f) };
        foreach (var foot in feet)
        {
            Ripple(canvas, foot.X, foot.Y, 9f, 2, Mist.WithAlpha(160));
        }
        using var leg = Stroke(Ink, 2.2f);
        var hips = new SKPoint[] { new(-3f, -8f), new(3f, -8f), new(-3f, 0f), new(3f, 0f), new(-3f, 6f), new(3f, 6f) };
        for (int i = 0; i < feet.Length; i++)
        {
            using var path = new SKPathBuilder();
            path.MoveTo(hips[i]);
            path.QuadTo((hips[i].X + feet[i].X) * 0.55f, Math.Min(hips[i].Y, feet[i].Y) - 6f, feet[i].X, feet[i].Y);
            DrawPath(canvas, path, leg);
        }
        using var body = Fill(Darker(StoneGrey, 0.45f));
        canvas.DrawOval(0f, 2f, 5f, 24f, body);
        canvas.DrawCircle(0f, -24f, 4.5f, body);
        canvas.Restore();
    }

    /// <summary>A drifting cloud of glowing microorganisms.</summary>
    public static void Microorganisms(SKCanvas canvas, float x, float y, float radius, int count = 14)
    {
        Glow(canvas, x, y, radius * 1.5f, Phosphor, 90);
        for (int i = 0; i < count; i++)
        {
            float a = Fraction(i, 0.618034f) * MathF.Tau;
            float d = radius * MathF.Sqrt(Fraction(i, 0.414214f));
            float px = x + MathF.Cos(a) * d, py = y + MathF.Sin(a) * d;
            float r = radius * (0.05f + 0.06f * Wave(i));
            Glow(canvas, px, py, r * 3f, Phosphor, 160);
            using var cell = Fill(Lighter(Phosphor, 0.5f));
            canvas.DrawCircle(px, py, r, cell);
        }
    }
}

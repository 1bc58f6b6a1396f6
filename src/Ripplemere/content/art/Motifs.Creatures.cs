using SkiaSharp;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The puddle's other creatures, drawn facing up unless a heading is given. Each creature is drawn from
/// parts (a crayfish's body and claws, a frog's body and hind legs) so that its sprites can move the parts
/// while the pictures of the tips show the whole animal.
/// </summary>
public static partial class Motifs
{
    /// <summary>Where the crayfish's claws join its body, in its own units (100 for the whole length).</summary>
    public static readonly SKPoint CrayfishShoulder = new(8f, -26f);

    /// <summary>The middle of a claw's pincer, from its shoulder, in the crayfish's units (right claw).</summary>
    public static readonly SKPoint CrayfishPincer = new(14f, -34f);

    /// <summary>The crayfish from above: a segmented tail, a shell, and two raised claws.</summary>
    public static void Crayfish(SKCanvas canvas, float x, float y, float length, float heading = 0f)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(heading);
        CrayfishBody(canvas, 0f, 0f, length);
        float k = length / 100f;
        foreach (var side in new[] { -1f, 1f })
            CrayfishClaw(canvas, side * CrayfishShoulder.X * k, CrayfishShoulder.Y * k, length, side, open: side > 0f);
        canvas.Restore();
    }

    /// <summary>
    /// The crayfish without its claws: eight walking legs (<paramref name="stride"/> −1 to 1 swings them),
    /// long feelers, a ridged shell with its pointed snout and stalked eyes, and a tail of five plates and a fan.
    /// </summary>
    public static void CrayfishBody(SKCanvas canvas, float x, float y, float length, float stride = 0f)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(length / 100f);
        using var shadow = Fill(Abyss.WithAlpha(70), blur: 5f);
        canvas.DrawOval(5f, 12f, 20f, 50f, shadow);
        using var leg = Stroke(CrayfishShell, 2.4f);
        for (int i = 0; i < 4; i++)
        {
            float ly = -6f + i * 7f;
            float swing = stride * (i % 2 == 0 ? 5f : -5f);
            foreach (var side in new[] { -1f, 1f })
            {
                using var path = new SKPathBuilder();
                path.MoveTo(side * 9f, ly);
                path.LineTo(side * 20f, ly - 4f + swing * 0.4f);
                path.LineTo(side * 27f, ly + 6f + swing);
                DrawPath(canvas, path, leg);
            }
        }
        using var feeler = Stroke(Darker(CrayfishShell, 0.1f), 1.4f);
        using var feelerShort = Stroke(CrayfishRed, 1.6f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var path = new SKPathBuilder();
            path.MoveTo(side * 4f, -34f);
            path.QuadTo(side * 26f, -58f, side * 30f, -92f);
            DrawPath(canvas, path, feeler);
            canvas.DrawLine(side * 2f, -36f, side * 8f, -48f, feelerShort);
        }

        using var plate = Fill(CrayfishRed);
        using var seam = Stroke(Darker(CrayfishShell, 0.2f), 1.2f);
        for (int i = 4; i >= 0; i--)
        {
            float py = 20f + i * 8f, w = 12.5f - i * 1.6f;
            plate.Shader = SKShader.CreateLinearGradient(new SKPoint(-w, py), new SKPoint(w, py),
                [CrayfishShell, Lighter(CrayfishRed, 0.2f), CrayfishShell], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawOval(0f, py, w, 6f, plate);
            canvas.DrawArc(new SKRect(-w, py - 6f, w, py + 6f), 200f, 140f, false, seam);
        }
        using var fan = Fill(CrayfishShell);
        for (int i = -2; i <= 2; i++)
        {
            canvas.Save();
            canvas.Translate(0f, 56f);
            canvas.RotateDegrees(i * 22f);
            canvas.DrawOval(0f, 7f, 4.5f, 8f, fan);
            canvas.Restore();
        }

        using var shell = Fill(CrayfishRed);
        shell.Shader = SKShader.CreateRadialGradient(new SKPoint(-4f, -16f), 32f,
            [Lighter(CrayfishRed, 0.4f), CrayfishRed, CrayfishShell], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var snout = new SKPathBuilder();
        snout.MoveTo(0f, -44f);
        snout.LineTo(-5f, -30f);
        snout.LineTo(5f, -30f);
        snout.Close();
        DrawPath(canvas, snout, shell);
        canvas.DrawOval(0f, -6f, 13.5f, 27f, shell);
        using var groove = Stroke(CrayfishShell.WithAlpha(200), 1.4f);
        canvas.DrawArc(new SKRect(-11f, -16f, 11f, 4f), 200f, 140f, false, groove);
        canvas.DrawLine(0f, -28f, 0f, 16f, groove);
        using var gloss = Fill(Foam.WithAlpha(90), blur: 2f);
        canvas.DrawOval(-5f, -14f, 3f, 9f, gloss);
        using var stalk = Stroke(CrayfishShell, 2f);
        using var eye = Fill(Ink);
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawLine(side * 3f, -30f, side * 7f, -35f, stalk);
            canvas.DrawCircle(side * 7.5f, -35.5f, 2.6f, eye);
        }
        canvas.Restore();
    }

    /// <summary>
    /// One claw of the crayfish from its shoulder at (<paramref name="x"/>, <paramref name="y"/>): a jointed
    /// arm and a pincer, its fingers spread wide (<paramref name="open"/>) or snapped shut. <paramref name="side"/>
    /// is 1 for the right claw, −1 for the left.
    /// </summary>
    public static void CrayfishClaw(SKCanvas canvas, float x, float y, float length, float side, bool open)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(side * length / 100f, length / 100f);
        using var arm = Stroke(CrayfishRed, 5f);
        using var joint = Fill(CrayfishShell);
        using var armPath = new SKPathBuilder();
        armPath.MoveTo(0f, 0f);
        armPath.LineTo(8f, -12f);
        armPath.LineTo(12f, -22f);
        DrawPath(canvas, armPath, arm);
        canvas.DrawCircle(8f, -12f, 2.6f, joint);

        using var claw = Fill(CrayfishRed);
        claw.Shader = SKShader.CreateRadialGradient(new SKPoint(11f, -36f), 16f,
            [Lighter(CrayfishRed, 0.35f), CrayfishRed, CrayfishShell], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        float spread = open ? 22f : 0f;
        foreach (var (baseX, lean) in new[] { (10f, -1f), (18f, 1f) })
        {
            canvas.Save();
            canvas.Translate(baseX, -42f);
            canvas.RotateDegrees(lean * spread);
            using var finger = new SKPathBuilder();
            finger.MoveTo(-3.8f, 0f);
            finger.QuadTo(-3.5f - lean, -13f, -lean * 3.8f, -21f);
            finger.QuadTo(3.5f - lean, -13f, 3.8f, 0f);
            finger.Close();
            DrawPath(canvas, finger, claw);
            using var teeth = Stroke(CrayfishShell.WithAlpha(180), 1f);
            for (int t = 0; t < 3; t++) canvas.DrawCircle(-lean * 2.6f, -4f - t * 4.5f, 0.8f, teeth);
            canvas.Restore();
        }
        canvas.DrawOval(CrayfishPincer.X, CrayfishPincer.Y, 8.5f, 12f, claw);
        using var bumps = Fill(Lighter(CrayfishRed, 0.5f).WithAlpha(150));
        for (int i = 0; i < 4; i++) canvas.DrawCircle(11f + (i % 2) * 4f, -38f + i * 4f, 1.1f, bumps);
        canvas.Restore();
    }

    /// <summary>A tree frog from above, sitting with its legs folded.</summary>
    public static void Frog(SKCanvas canvas, float x, float y, float size)
    {
        FrogHindLegs(canvas, x, y, size, kick: 0f);
        FrogBody(canvas, x, y, size);
    }

    /// <summary>The frog's hind legs: folded beside it at <paramref name="kick"/> 0, stretched straight back at 1.</summary>
    public static void FrogHindLegs(SKCanvas canvas, float x, float y, float size, float kick)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size / 100f);
        using var toe = Fill(Lighter(FrogGreen, 0.25f));
        foreach (var side in new[] { -1f, 1f })
        {
            var hip = new SKPoint(side * 16f, 26f);
            var knee = new SKPoint(side * (34f - 20f * kick), 20f + 26f * kick);
            var foot = new SKPoint(side * (40f - 28f * kick), 44f + 44f * kick);
            using var thigh = Stroke(Darker(FrogGreen, 0.12f), 11f);
            using var shin = Stroke(Darker(FrogGreen, 0.18f), 8f);
            canvas.DrawLine(hip, knee, thigh);
            canvas.DrawLine(knee, foot, shin);
            for (int t = -1; t <= 1; t++)
                canvas.DrawCircle(foot.X + side * (4f + t * 3f) * (1f - kick), foot.Y + 4f + kick * 3f + t * kick * 3f, 3.2f, toe);
        }
        canvas.Restore();
    }

    /// <summary>The frog's body, head and front legs, with its bright eyes and the pale stripe of a tree frog.</summary>
    public static void FrogBody(SKCanvas canvas, float x, float y, float size)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size / 100f);
        using var shadow = Fill(Abyss.WithAlpha(60), blur: 5f);
        canvas.DrawOval(4f, 10f, 30f, 36f, shadow);
        using var limb = Fill(Darker(FrogGreen, 0.15f));
        using var toe = Fill(Lighter(FrogGreen, 0.25f));
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawOval(side * 24f, -12f, 7f, 12f, limb);
            canvas.DrawCircle(side * 28f, -24f, 3.5f, toe);
            canvas.DrawCircle(side * 22f, -26f, 3f, toe);
        }
        using var body = Fill(FrogGreen);
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(-8f, -10f), 50f,
            [Lighter(FrogGreen, 0.4f), FrogGreen, Darker(FrogGreen, 0.25f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawOval(0f, 6f, 24f, 30f, body);
        canvas.DrawOval(0f, -20f, 21f, 15f, body);
        using var stripe = Stroke(Lighter(FrogGreen, 0.55f).WithAlpha(170), 2.2f);
        foreach (var side in new[] { -1f, 1f })
            canvas.DrawLine(side * 17f, -22f, side * 20f, 16f, stripe);
        using var eyeWhite = Fill(Foam);
        using var iris = Fill(new SKColor(0xD9, 0xA4, 0x2E));
        using var pupil = Fill(Ink);
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawCircle(side * 13f, -28f, 7.5f, eyeWhite);
            canvas.DrawCircle(side * 13f, -29f, 5f, iris);
            canvas.DrawOval(side * 13f, -29f, 4f, 2f, pupil);
        }
        canvas.Restore();
    }

    /// <summary>
    /// A water strider standing on the surface, each foot making a small dimple with its round shadow;
    /// <paramref name="rowing"/> sweeps its middle legs back in a stroke.
    /// </summary>
    public static void WaterStrider(SKCanvas canvas, float x, float y, float size, float heading = 0f, bool rowing = false)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(heading);
        canvas.Scale(size / 100f);
        float row = rowing ? 1f : 0f;
        var feet = new SKPoint[]
        {
            new(-22f, -44f), new(22f, -44f),
            new(-48f, 8f + 22f * row), new(48f, 8f + 22f * row),
            new(-34f, 58f), new(34f, 58f),
        };
        using var dimpleShadow = Fill(Abyss.WithAlpha(70), blur: 2.5f);
        foreach (var foot in feet)
        {
            canvas.DrawCircle(foot.X + 3f, foot.Y + 4f, 6f, dimpleShadow);
            Ripple(canvas, foot.X, foot.Y, 7f, 2, Mist.WithAlpha(170));
        }
        using var leg = Stroke(Ink, 1.8f);
        var hips = new SKPoint[] { new(-2f, -14f), new(2f, -14f), new(-3f, -4f), new(3f, -4f), new(-3f, 2f), new(3f, 2f) };
        for (int i = 0; i < feet.Length; i++)
        {
            using var path = new SKPathBuilder();
            path.MoveTo(hips[i]);
            path.QuadTo((hips[i].X + feet[i].X) * 0.45f, Math.Min(hips[i].Y, feet[i].Y) - 8f, feet[i].X, feet[i].Y);
            DrawPath(canvas, path, leg);
        }
        using var bodyShadow = Fill(Abyss.WithAlpha(50), blur: 3f);
        canvas.DrawOval(3f, 6f, 5f, 24f, bodyShadow);
        using var body = Fill(Darker(StoneGrey, 0.45f));
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(-5f, 0f), new SKPoint(5f, 0f),
            [Darker(StoneGrey, 0.65f), Darker(StoneGrey, 0.3f), Darker(StoneGrey, 0.65f)], SKShaderTileMode.Clamp);
        canvas.DrawOval(0f, 2f, 4.5f, 24f, body);
        canvas.DrawCircle(0f, -24f, 4f, body);
        using var feeler = Stroke(Ink, 1.2f);
        canvas.DrawLine(-1.5f, -27f, -6f, -38f, feeler);
        canvas.DrawLine(1.5f, -27f, 6f, -38f, feeler);
        canvas.Restore();
    }

    /// <summary>A whirligig beetle: a glossy black oval with a bright sheen, paddling in the ring of its own wake.</summary>
    public static void WhirligigBeetle(SKCanvas canvas, float x, float y, float size)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size / 100f);
        Ripple(canvas, 0f, 6f, 44f, 2, Mist.WithAlpha(120));
        using var shadow = Fill(Abyss.WithAlpha(80), blur: 4f);
        canvas.DrawOval(4f, 6f, 22f, 30f, shadow);
        using var paddle = Stroke(Darker(Ink, 0.4f), 4f);
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawLine(side * 16f, 2f, side * 30f, 10f, paddle);
            canvas.DrawLine(side * 14f, 12f, side * 26f, 22f, paddle);
        }
        using var shell = Fill(SKColors.Black);
        shell.Shader = SKShader.CreateRadialGradient(new SKPoint(-6f, -10f), 34f,
            [new SKColor(0x5A, 0x6E, 0x78), new SKColor(0x14, 0x1A, 0x1F), SKColors.Black], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawOval(0f, 0f, 19f, 27f, shell);
        using var seam = Stroke(new SKColor(0x3A, 0x48, 0x50), 1.4f);
        canvas.DrawLine(0f, -14f, 0f, 26f, seam);
        using var glint = Fill(Foam.WithAlpha(210), blur: 1.5f);
        canvas.DrawOval(-7f, -13f, 4f, 7f, glint);
        canvas.DrawCircle(6f, -18f, 2f, glint);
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

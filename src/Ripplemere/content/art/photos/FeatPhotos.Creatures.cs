using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.PhotoScenery;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>The feats met with the puddle's other creatures: the crayfish, the frogs and the water striders.</summary>
internal static partial class FeatPhotos
{
    /// <summary>
    /// Looking up from the bottom: the crayfish's pale, ridged belly and legs dark against the bright
    /// surface, light spilling round it, and a goldfish slipping through the shadow beneath.
    /// </summary>
    private static void UnderTheCrayfish(SKCanvas c)
    {
        using var surface = Fill(Mist);
        surface.Shader = SKShader.CreateRadialGradient(new SKPoint(256f, 40f), Size * 0.9f,
            [Foam, Lagoon, Pool, Deep], [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Size, Size, surface);
        Caustics(c, 0.7f, 0.2f);
        Rays(c, 256f, 5, Foam, 70);
        Glow(c, 290f, 170f, 230f, Foam, 170);
        c.Save();
        c.Translate(300f, 200f);
        c.RotateDegrees(-58f);
        // Above the fish and against the light, the crayfish is a soft dark shape with a pale belly.
        Blurred(c, 1.5f, b => Tinted(b, new SKColor(0x2E, 0x12, 0x14, 205), 1f, t => Motifs.Crayfish(t, 0f, 0f, 330f)));
        CrayfishUnderside(c, 330f);
        c.Restore();
        using var shade = Fill(Abyss.WithAlpha(90), blur: 30f);
        c.DrawOval(300f, 300f, 200f, 60f, shade);
        Fish(c, 7, 310f, 330f, 92f, 112f, 1);
        Bubbles(c, 250f, 320f, 90f, 5, 2);
        NearLeaf(c, 480f, 490f, 90f, 200f, 0.5f);
    }

    /// <summary>The plates of the belly and the paired swimmerets, over the crayfish drawn from above (head towards −y).</summary>
    private static void CrayfishUnderside(SKCanvas c, float length)
    {
        float k = length / 100f;
        using var plate = Stroke(Mix(LotusPink, CrayfishRed, 0.4f).WithAlpha(190), 1.6f * k);
        for (int i = 0; i < 5; i++)
        {
            float py = (20f + i * 8f) * k, w = (11.5f - i * 1.6f) * k;
            c.DrawArc(new SKRect(-w, py - 5f * k, w, py + 5f * k), 20f, 140f, false, plate);
        }
        using var chest = Fill(Mix(LotusPink, CrayfishShell, 0.55f).WithAlpha(170), blur: 2f * k);
        c.DrawOval(0f, -6f * k, 7f * k, 16f * k, chest);
        using var swimmeret = Stroke(Mix(Fin, CrayfishRed, 0.5f).WithAlpha(160), 1.2f * k);
        for (int i = 0; i < 4; i++)
            foreach (var side in new[] { -1f, 1f })
                c.DrawLine(side * 4f * k, (24f + i * 8f) * k, side * 9f * k, (27f + i * 8f) * k, swimmeret);
    }

    /// <summary>The crayfish resting well fed by its stone, ten marks scratched into the stone beside it.</summary>
    private static void FullCrayfish(SKCanvas c)
    {
        Pond(c, Shallow, Deep, 80f, 430f, 7.7f);
        Motifs.Stone(c, 140f, 160f, 110f, 80f);
        using var tally = Stroke(Darker(StoneGrey, 0.5f), 5f);
        for (int group = 0; group < 2; group++)
        {
            float gx = 76f + group * 74f;
            for (int i = 0; i < 4; i++) c.DrawLine(gx + i * 12f, 130f, gx + i * 12f - 3f, 186f, tally);
            c.DrawLine(gx - 8f, 178f, gx + 46f, 136f, tally);
        }
        Motifs.Crayfish(c, 330f, 310f, 230f, -40f);
        Bubbles(c, 262f, 216f, 100f, 6, 4);
        Motifs.WaterPlant(c, 470f, 140f, 120f, 6);
        NearLeaf(c, 30f, 500f, 96f, 10f);
    }

    /// <summary>Three frogs leaping off three broken floating pads, splashes everywhere, a goldfish in the middle of it.</summary>
    private static void FrogPrank(SKCanvas c)
    {
        Pond(c, Lagoon, Pool, 256f, 60f, 8.9f);
        (float X, float Y, float Heading)[] pads = [(128f, 170f, -45f), (384f, 170f, 45f), (256f, 346f, 180f)];
        foreach (var (x, y, heading) in pads)
        {
            Ripple(c, x, y, 90f, 3, Foam.WithAlpha(170));
            BrokenPad(c, x, y, 58f, heading);
            float a = heading * MathF.PI / 180f;
            float fx = x + MathF.Sin(a) * 104f, fy = y - MathF.Cos(a) * 104f;
            c.Save();
            c.Translate(fx, fy);
            c.RotateDegrees(heading);
            FrogHindLegs(c, 0f, 0f, 70f, 1f);
            FrogBody(c, 0f, 0f, 70f);
            c.Restore();
            Splash(c, x, y, 50f, (int)x);
        }
        Fish(c, 16, 256f, 196f, 86f, 10f, 1);
    }

    /// <summary>A lily pad torn in two, the halves drifting apart.</summary>
    private static void BrokenPad(SKCanvas c, float x, float y, float radius, float tear)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(tear);
            c.Translate(side * radius * 0.3f, 0f);
            c.RotateDegrees(side * 16f);
            c.ClipRect(side < 0 ? new SKRect(-radius * 2, -radius * 2, 0f, radius * 2) : new SKRect(0f, -radius * 2, radius * 2, radius * 2));
            LilyPad(c, 0f, 0f, radius, 260f);
            c.Restore();
        }
    }

    /// <summary>Drops thrown up round a splash.</summary>
    private static void Splash(SKCanvas c, float x, float y, float radius, int variant)
    {
        using var drop = Fill(Foam.WithAlpha(220));
        for (int i = 0; i < 10; i++)
        {
            float a = Fraction(i + variant, 0.618034f) * MathF.Tau, d = radius * (0.6f + 0.6f * Wave(i + variant));
            c.DrawCircle(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, 2f + 3f * Wave(i * 3 + variant), drop);
        }
    }

    /// <summary>The crayfish's claw snapping shut on empty water, the goldfish already darting away in a streak of bubbles.</summary>
    private static void MissedSnap(SKCanvas c)
    {
        Pond(c, Shallow, Deep, 420f, 80f, 10.3f);
        Motifs.Crayfish(c, 100f, 120f, 380f, 135f);
        var snap = new SKPoint(268f, 268f);
        using var burst = Stroke(Foam.WithAlpha(200), 4f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + 0.2f;
            c.DrawLine(snap.X + MathF.Cos(a) * 38f, snap.Y + MathF.Sin(a) * 38f, snap.X + MathF.Cos(a) * 58f, snap.Y + MathF.Sin(a) * 58f, burst);
        }
        var dash = Curve(new(270f, 290f), new(300f, 350f), new(330f, 380f), new(392f, 392f), 6);
        for (int i = 0; i < dash.Length - 1; i++) GhostFish(c, 6, dash[i].X, dash[i].Y, 96f, Heading(dash[i], dash[i + 1]), 0.06f + 0.07f * i);
        using var streak = Stroke(Foam.WithAlpha(110), 3f);
        foreach (var offset in new[] { -16f, 0f, 16f })
            c.DrawLine(290f, 356f + offset, 350f, 380f + offset, streak);
        Bubbles(c, 290f, 340f, 70f, 6, 6);
        Fish(c, 6, 398f, 394f, 104f, 100f, 3);
        NearLeaf(c, 500f, 60f, 90f, 120f);
    }

    /// <summary>Water striders all over the bright surface, one met nose to foot by a curious goldfish.</summary>
    private static void StriderCrowd(SKCanvas c)
    {
        Pond(c, Mist, Shallow, 140f, 60f, 11.9f, 0.2f);
        Rays(c, 200f, 4, Foam, 45);
        for (int i = 0; i < 16; i++)
        {
            float x = 70f + i % 4 * 124f + 50f * (Wave(i * 3) - 0.5f), y = 66f + i / 4 * 124f + 50f * (Wave(i * 5) - 0.5f);
            if (MathF.Abs(x - 250f) < 90f && MathF.Abs(y - 280f) < 120f) continue;
            WaterStrider(c, x, y, 64f + 16f * Wave(i), 360f * Fraction(i, 0.414214f), rowing: i % 2 == 0);
        }
        WaterStrider(c, 262f, 224f, 86f, 200f);
        Ripple(c, 254f, 262f, 40f, 3, Foam);
        Fish(c, 14, 250f, 320f, 92f, -4f, 1);
        NearLeaf(c, 40f, 470f, 100f, 300f, 0.3f);
    }
}

using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.PhotoScenery;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>The feats of light and of the school: lotus power, the sign in the dark, care, brightness, many kinds, and the finale.</summary>
internal static partial class FeatPhotos
{
    /// <summary>
    /// A goldfish aglow with a lotus's light bursting through the last of a run of stone walls, each
    /// broken open where it passed, chips flying and the lotus blooming beyond.
    /// </summary>
    private static void ThroughTheWalls(SKCanvas c)
    {
        Pond(c, Shallow, Deep, 420f, 60f, 21.7f);
        LightArt.Bloom(c, 440f, 70f, 70f, 1f);
        using var streak = Stroke(LotusHeart.WithAlpha(120), 6f);
        streak.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        foreach (var offset in new[] { -18f, 0f, 18f })
            c.DrawLine(256f + offset, 520f, 256f + offset * 0.6f, 200f, streak);
        for (int wall = 0; wall < 3; wall++)
        {
            float y = 430f - wall * 120f;
            for (int k = 0; k < 8; k++)
            {
                float x = 32f + k * 64f + 8f * (Wave(k + wall * 8) - 0.5f);
                if (MathF.Abs(x - 256f) < 40f) continue;
                Motifs.Stone(c, x, y + 6f * Wave(k * 3 + wall), 34f + 4f * Wave(k + wall), 26f);
            }
            BrokenStone(c, 256f, y, 34f, 26f, 24f + 6f * wall, 0f);
        }
        Chips(c, 256f, 200f, 60f);
        GlowingFish(c, 5, 256f, 180f, 100f, 0f, LotusHeart);
        NearLeaf(c, 20f, 40f, 90f, 40f);
    }

    /// <summary>A stone split along <paramref name="tear"/> degrees, its halves pushed <paramref name="gap"/> pixels apart.</summary>
    private static void BrokenStone(SKCanvas c, float x, float y, float rx, float ry, float gap, float tear)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(tear);
            c.Translate(side * gap, 0f);
            using var half = new SKPathBuilder();
            half.MoveTo(0f, -ry * 2);
            half.LineTo(-rx * 0.12f, -ry * 0.5f);
            half.LineTo(rx * 0.1f, 0f);
            half.LineTo(-rx * 0.08f, ry * 0.6f);
            half.LineTo(0f, ry * 2);
            half.LineTo(side * rx * 2, ry * 2);
            half.LineTo(side * rx * 2, -ry * 2);
            half.Close();
            using var clip = half.Detach();
            c.ClipPath(clip, antialias: true);
            c.RotateDegrees(-tear);
            Motifs.Stone(c, 0f, 0f, rx, ry);
            c.Restore();
        }
        Chips(c, x, y, rx);
    }

    /// <summary>Stone chips flying from a break.</summary>
    private static void Chips(SKCanvas c, float x, float y, float spread)
    {
        using var chip = Fill(StonePale);
        for (int i = 0; i < 7; i++)
        {
            float a = Fraction(i + (int)x, 0.618034f) * MathF.Tau, d = spread * (0.6f + 0.5f * Wave(i + (int)y));
            float cx = x + MathF.Cos(a) * d, cy = y + MathF.Sin(a) * d, r = 3f + 4f * Wave(i * 3);
            using var shard = new SKPathBuilder();
            shard.MoveTo(cx, cy - r);
            shard.LineTo(cx + r, cy + r * 0.3f);
            shard.LineTo(cx - r * 0.6f, cy + r);
            shard.Close();
            DrawPath(c, shard, chip);
        }
    }

    /// <summary>In the darkest water a glowing mark on the bottom, and a small goldfish hovering over it in its light.</summary>
    private static void SignInTheDark(SKCanvas c)
    {
        Pond(c, Deep, Abyss, 256f, 256f, 22.9f, 0.06f);
        Darkness(c, 256f, 280f, 180f, 250);
        Glow(c, 256f, 280f, 170f, JewelDeep, 120);
        Glow(c, 256f, 280f, 90f, Phosphor, 90);
        using var mark = Stroke(Phosphor, 7f);
        using var halo = Stroke(JewelAqua.WithAlpha(140), 16f);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
        foreach (var paint in new[] { halo, mark })
        {
            c.DrawCircle(256f, 280f, 96f, paint);
            using var sign = new SKPathBuilder();
            // The mark is a fish's outline pierced by three rays, the way the old stones show it.
            sign.MoveTo(196f, 280f);
            sign.QuadTo(256f, 210f, 306f, 280f);
            sign.QuadTo(256f, 350f, 196f, 280f);
            sign.MoveTo(306f, 280f);
            sign.LineTo(336f, 254f);
            sign.LineTo(336f, 306f);
            sign.Close();
            foreach (var a in new[] { -60f, 0f, 60f })
            {
                float r = (a - 90f) * MathF.PI / 180f;
                sign.MoveTo(256f + MathF.Cos(r) * 110f, 280f + MathF.Sin(r) * 110f);
                sign.LineTo(256f + MathF.Cos(r) * 140f, 280f + MathF.Sin(r) * 140f);
            }
            DrawPath(c, sign, paint);
        }
        using var eye = Fill(Phosphor);
        c.DrawCircle(226f, 272f, 7f, eye);
        Fish(c, 0, 330f, 200f, 58f, -120f, 2);
        Glow(c, 330f, 200f, 40f, Phosphor, 70);
    }

    /// <summary>One goldfish at the heart of a great swirl of hundreds of friends of every kind.</summary>
    private static void Surrounded(SKCanvas c)
    {
        Pond(c, Lagoon, Pool, 256f, 256f, 24.1f);
        Rays(c, 256f, 5, Foam, 45);
        int n = 0;
        for (int ring = 6; ring >= 1; ring--)
        {
            float radius = ring * 44f, length = 24f + ring * 5f;
            int count = (int)(MathF.Tau * radius / (length * 0.9f));
            for (int i = 0; i < count; i++, n++)
            {
                float a = i * MathF.Tau / count + ring * 0.37f;
                float d = radius + 12f * (Wave(n) - 0.5f);
                float x = 256f + MathF.Cos(a) * d, y = 256f + MathF.Sin(a) * d;
                if (x < -20f || x > Size + 20f || y < -20f || y > Size + 20f) continue;
                Fish(c, n * 7 % GoldfishKinds.Count, x, y, length, a * 180f / MathF.PI + 180f, n % 4);
            }
        }
        Glow(c, 256f, 256f, 70f, Foam, 90);
        Fish(c, 0, 256f, 256f, 90f, 20f, 1);
    }

    /// <summary>A goldfish threading a narrow winding channel between two rows of stones, its wake keeping clear of both sides.</summary>
    private static void NarrowChannel(SKCanvas c)
    {
        Pond(c, Shallow, Pool, 300f, 30f, 25.3f);
        var middle = Curve(new(200f, 540f), new(420f, 380f), new(80f, 200f), new(300f, -30f), 9);
        for (int i = 0; i < middle.Length; i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                float x = middle[i].X + side * (76f + 10f * Wave(i * 2 + (int)side)), y = middle[i].Y + side * 8f;
                Motifs.Stone(c, x, y, 32f + 14f * Wave(i * 3 + (int)side), 26f + 8f * Wave(i + 5));
            }
        }
        var wake = Curve(new(200f, 540f), new(420f, 380f), new(80f, 200f), new(300f, -30f), 40).Take(25).ToArray();
        using var trail = Stroke(Foam.WithAlpha(130), 3f);
        trail.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
        using var line = new SKPathBuilder();
        line.MoveTo(wake[0]);
        foreach (var p in wake.Skip(1)) line.LineTo(p);
        DrawPath(c, line, trail);
        Fish(c, 17, wake[^1].X, wake[^1].Y, 82f, Heading(wake[^2], wake[^1]), 1);
        NearLeaf(c, 40f, 40f, 96f, 60f);
    }

    /// <summary>The puddle at its brightest: sun shafts, clouds of glowing life and a blazing goldfish with a long bright trail.</summary>
    private static void BrightestWater(SKCanvas c)
    {
        Pond(c, Mist, Shallow, 200f, 40f, 26.5f, 0.3f);
        Rays(c, 220f, 6, Foam, 120);
        Microorganisms(c, 110f, 150f, 44f);
        Microorganisms(c, 430f, 330f, 36f, 12);
        LightArt.Bloom(c, 410f, 100f, 60f, 1f);
        var trail = Curve(new(10f, 520f), new(100f, 440f), new(150f, 360f), new(236f, 300f), 16);
        foreach (var p in trail) Glow(c, p.X, p.Y, 30f, LotusHeart, 120);
        Glow(c, 262f, 282f, 170f, Foam, 160);
        GlowingFish(c, 7, 262f, 282f, 120f, 55f, LotusHeart);
        foreach (var (x, y, r) in new[] { (300f, 220f, 14f), (180f, 280f, 10f), (330f, 370f, 12f), (80f, 300f, 9f) })
            Sparkle(c, x, y, r, Foam);
        NearLeaf(c, 480f, 480f, 100f, 220f, 0.2f);
    }

    /// <summary>A mixed school of a dozen kinds streaming into an exit ringed by fireflies.</summary>
    private static void ManyKinds(SKCanvas c)
    {
        Pond(c, Pool, Deep, 256f, 130f, 27.7f, 0.1f);
        var exit = new SKPoint(300f, 140f);
        Exit(c, exit.X, exit.Y, 86f);
        int[] kinds = [0, 2, 3, 6, 7, 9, 12, 13, 15, 16, 19, 21];
        for (int i = 0; i < kinds.Length; i++)
        {
            // The school streams in from the lower left, narrowing as it reaches the light.
            float t = i / (kinds.Length - 1f);
            float along = 90f + t * 330f, across = (i % 3 - 1) * (26f + 40f * t) + 16f * (Wave(i) - 0.5f);
            var at = new SKPoint(exit.X - along * 0.55f + across * 0.83f, exit.Y + along * 0.83f + across * 0.55f);
            Fish(c, kinds[i], at.X, at.Y, 70f, Heading(at, exit), i % 4);
        }
        NearLeaf(c, 30f, 490f, 100f, 330f);
        NearLeaf(c, 490f, 500f, 80f, 200f);
    }

    /// <summary>Night: all twenty-four kinds circling a glowing lotus on water that mirrors the stars, fireflies overhead.</summary>
    private static void Finale(SKCanvas c)
    {
        Pond(c, Deep, Abyss, 256f, 256f, 28.9f, 0.05f);
        using var band = Fill(Mist.WithAlpha(40), blur: 40f);
        c.Save();
        c.RotateDegrees(-30f, 256f, 256f);
        c.DrawOval(256f, 256f, 320f, 60f, band);
        c.Restore();
        Stars(c, new SKRect(0f, 0f, Size, Size), 140, 3);
        // The first light of dawn on the far edge of the water.
        using var dawn = Fill(TimerOrange);
        dawn.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, 110f),
            [Mix(LotusPink, TimerOrange, 0.4f).WithAlpha(110), LotusPink.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(0f, 0f, Size, 110f, dawn);
        Glow(c, 256f, 256f, 220f, LotusHeart, 110);
        LilyPad(c, 262f, 266f, 70f, 300f);
        LightArt.Bloom(c, 256f, 256f, 74f, 1f);
        for (int kind = 0; kind < GoldfishKinds.Count; kind++)
        {
            float a = kind * MathF.Tau / GoldfishKinds.Count;
            float d = kind % 2 == 0 ? 150f : 198f;
            float x = 256f + MathF.Cos(a) * d, y = 256f + MathF.Sin(a) * d;
            Fish(c, kind, x, y, kind % 2 == 0 ? 62f : 70f, a * 180f / MathF.PI + 180f, kind % 4);
        }
        foreach (var (x, y) in new[] { (70f, 80f), (440f, 70f), (460f, 430f), (60f, 440f), (250f, 40f) })
            Firefly(c, x, y, 3f);
    }
}

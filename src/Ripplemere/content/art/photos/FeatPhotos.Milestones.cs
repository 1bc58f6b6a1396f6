/*
 * Paints still pictures of a pond straight onto the canvas it is given, one scene per method,
 * keeping no state between calls. Depth comes only from drawing order: each scene begins with
 * Pond, lays light, wakes and props over it, then puts in the fish, and where there is a NearLeaf
 * it comes last, so moving a call changes what covers what. DigitPoints supplies positions for one
 * scene, while MarkerStake and Sunset are small pictures that scenes repeat. Scatter is worked out
 * from loop indices through Wave and Fraction, with no random generator passed in.
 */
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.PhotoScenery;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>The feats of persistence: levels, distances, records, days, continues and points.</summary>
internal static partial class FeatPhotos
{
    /// <summary>A golden goldfish breathing out a trail of glinting bubbles that rise into the figure thirty.</summary>
    private static void LevelThirty(SKCanvas c)
    {
        Pond(c, Shallow, Deep, 256f, 30f, 12.6f);
        Rays(c, 256f, 5, LotusHeart, 60);
        // The digits are centred 132 apart, evenly about x = 256. Each reaches at most 45 to
        // either side, which leaves a gap of about 42 between them. ToArray runs the lazy
        // iterators once, giving 40 points that the loop can count and index.
        var digits = DigitPoints('3', 190f, 190f, 150f).Concat(DigitPoints('0', 322f, 190f, 150f)).ToArray();
        for (int i = 0; i < digits.Length; i++)
        {
            var p = digits[i];
            // The glow goes down before the rim and glint so that it lies behind the bubble
            // instead of washing over it.
            Glow(c, p.X, p.Y, 16f, LotusHeart, 90);
            using var rim = Stroke(Foam.WithAlpha(230), 2f);
            c.DrawCircle(p.X, p.Y, 5.5f + 2f * Wave(i), rim);
            using var glint = Fill(Foam);
            c.DrawCircle(p.X - 2.5f, p.Y - 2.5f, 2f, glint);
        }
        Bubbles(c, 256f, 390f, 90f, 6, 8);
        // Heading 0 points up the picture and angles grow clockwise, so this fish faces the figure
        // above it.
        GlowingFish(c, 22, 256f, 420f, 100f, 0f, LotusHeart);
        NearLeaf(c, 30f, 30f, 90f, 40f);
        NearLeaf(c, 500f, 490f, 80f, 200f);
    }

    /// <summary>Points spaced along the strokes of digit '3' or '0', centred at (x, y), <paramref name="height"/> tall.</summary>
    private static IEnumerable<SKPoint> DigitPoints(char digit, float x, float y, float height)
    {
        // Half the width and half the height of the digit: a height of 150 gives 45 and 75.
        float rx = height * 0.3f, ry = height * 0.5f;
        // Any character other than '0' falls through and is drawn as a three.
        if (digit == '0')
        {
            for (int i = 0; i < 20; i++)
            {
                // Sine for x and minus cosine for y start the ring at the top and run it clockwise
                // in steps of 18 degrees; i = 5 lands at the far right, (x + rx, y).
                float a = i * MathF.Tau / 20;
                yield return new SKPoint(x + MathF.Sin(a) * rx, y - MathF.Cos(a) * ry);
            }
            // Without this the zero would go on to yield the points of the three as well.
            yield break;
        }
        // A three is two bowls open to the left, one above the other.
        foreach (var cy in new[] { y - ry / 2, y + ry / 2 })
        {
            for (int i = 0; i < 10; i++)
            {
                // With y growing downwards, -90 is the top of a bowl and 0 its right side. Ten
                // steps run from -160 over the top and right to 110, leaving the remaining 90
                // degrees open at the left. The bowls touch at height y, where the end of the
                // upper one and the start of the lower one overlap to form the waist of the three.
                float a = -160f + i * 30f;
                float r = a * MathF.PI / 180f;
                yield return new SKPoint(x + MathF.Cos(r) * rx, cy + MathF.Sin(r) * ry / 2);
            }
        }
    }

    /// <summary>A long straight wake with marker reeds every few lengths, and the fish breaking a ribbon stretched across the water.</summary>
    private static void ThirtyMetres(SKCanvas c)
    {
        Pond(c, Lagoon, Pool, 60f, 60f, 13.1f);
        var start = new SKPoint(40f, 40f);
        var fish = new SKPoint(392f, 392f);
        // All four curve points have x equal to y, so the wake is a straight diagonal. It stops at
        // 340, short of the fish's centre at 392.
        Wake(c, Curve(start, new(140f, 140f), new(250f, 250f), new(340f, 340f), 16), Foam.WithAlpha(170), 8f);
        for (int i = 0; i < 5; i++)
        {
            float t = 0.12f + i * 0.2f;
            // The stakes follow the line from start to fish at t = 0.12 to 0.92. Adding 34 to x
            // and taking 34 from y shifts them square to that line, about 48 pixels to one side;
            // the first stands near (116, 48).
            float x = start.X + (fish.X - start.X) * t + 34f, y = start.Y + (fish.Y - start.Y) * t - 34f;
            MarkerStake(c, x, y);
        }
        // These two stakes mirror each other across the fish's diagonal. The line between them
        // crosses it at (365, 365), which the fish at (392, 392) has already passed.
        var left = new SKPoint(290f, 440f);
        var right = new SKPoint(440f, 290f);
        MarkerStake(c, left.X, left.Y);
        MarkerStake(c, right.X, right.Y);
        using var ribbon = Stroke(TimerOrange, 8f);
        using var torn = new SKPathBuilder();
        // Broken by the fish, the two ends of the ribbon trail after it.
        torn.MoveTo(left.X, left.Y);
        torn.QuadTo(322f, 420f, 350f, 416f);
        // A second MoveTo starts a separate contour, which keeps the gap between the torn ends.
        // Its points are those of the first half with x and y swapped, so a change to one half
        // needs the same change in the other.
        torn.MoveTo(right.X, right.Y);
        torn.QuadTo(420f, 322f, 416f, 350f);
        DrawPath(c, torn, ribbon);
        using var sheen = Stroke(Lighter(TimerOrange, 0.5f), 1.6f);
        DrawPath(c, torn, sheen);
        Fish(c, 1, fish.X, fish.Y, 96f, 135f, 2);
        NearLeaf(c, 480f, 40f, 90f, 130f);
    }

    /// <summary>A bamboo marker stake standing out of the water, seen from above with its shadow and ring.</summary>
    private static void MarkerStake(SKCanvas c, float x, float y)
    {
        Ripple(c, x, y, 18f, 2, Mist.WithAlpha(150));
        using var shadow = Fill(Abyss.WithAlpha(90), blur: 3f);
        c.DrawCircle(x + 5f, y + 7f, 7f, shadow);
        using var stake = Fill(WaterPalette.Reed);
        // The bright centre sits up and to the left, opposite the shadow. The far rim is almost 10
        // from that centre, beyond the gradient's radius of 8, and Clamp keeps it LeafDark there.
        stake.Shader = SKShader.CreateRadialGradient(new SKPoint(x - 2f, y - 2f), 8f, [Lighter(WaterPalette.Reed, 0.4f), WaterPalette.Reed, LeafDark], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, 7f, stake);
        using var cut = Stroke(LeafDark, 1.2f);
        c.DrawCircle(x, y, 4f, cut);
    }

    /// <summary>One small fish in a wide, calm, moonlit stretch of water, a long soft wake behind it.</summary>
    private static void AloneInTheWide(SKCanvas c)
    {
        Pond(c, Pool, Abyss, 400f, 110f, 14.4f, 0.1f);
        Glow(c, 390f, 120f, 120f, Mist, 110);
        Glow(c, 390f, 120f, 30f, Foam, 200);
        using var glitter = Stroke(Foam.WithAlpha(80), 2f);
        glitter.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
        for (int i = 0; i < 14; i++)
        {
            // The half-width shrinks from 26 to 7.8 over the 14 lines before Wave scales it, so it
            // stays above zero. More than 18 lines would turn it negative.
            float y = 156f + i * 11f, w = (26f - i * 1.4f) * (0.4f + 0.6f * Wave(i * 3)), x = 390f + 14f * (Wave(i * 7) - 0.5f);
            c.DrawLine(x - w, y, x + w, y, glitter);
        }
        var wake = Curve(new(20f, 500f), new(80f, 420f), new(120f, 400f), new(170f, 350f), 12);
        using var trail = Stroke(Mist.WithAlpha(70), 2f);
        for (int i = 1; i < wake.Length; i++)
        {
            // Each stroke starts 12 out from the wake's middle and ends 6 out, and the next starts
            // at 12 again. The two sides therefore show as rows of slanting strokes, not as two
            // unbroken lines.
            c.DrawLine(wake[i - 1].X - 12f, wake[i - 1].Y - 12f, wake[i].X - 6f, wake[i].Y - 6f, trail);
            c.DrawLine(wake[i - 1].X + 12f, wake[i - 1].Y + 12f, wake[i].X + 6f, wake[i].Y + 6f, trail);
        }
        Fish(c, 0, 186f, 334f, 62f, 45f, 1);
        NearLeaf(c, 500f, 500f, 70f, 230f, 0.5f);
    }

    /// <summary>A wake winding back and forth across the whole pond in evening light, and a milestone with three notches.</summary>
    private static void LongJourney(SKCanvas c)
    {
        Pond(c, Mix(Lagoon, LotusHeart, 0.35f), Pool, 460f, 40f, 15.8f);
        var path = new List<SKPoint>();
        for (int leg = 0; leg < 4; leg++)
        {
            float y = 60f + leg * 96f;
            bool rightwards = leg % 2 == 0;
            float from = rightwards ? 50f : 462f, to = rightwards ? 462f : 50f;
            // A leg bends down to y + 96, the height where the next one starts from the same side.
            // The curve aims for x = 470 or 42 while the next leg begins at 462 or 50, so Take
            // limits how much of the turn is kept before the legs are joined.
            path.AddRange(Curve(new(from, y), new(to, y - 10f), new(to, y + 50f), new(rightwards ? 470f : 42f, y + 96f), 14).Take(13));
        }
        // Trimming has to come before the wake is drawn, because the fish is placed on the last
        // remaining point and takes its heading from the last two.
        path.RemoveRange(path.Count - 4, 4);
        Wake(c, path, Foam.WithAlpha(230), 7f);
        Motifs.Stone(c, 390f, 440f, 62f, 44f);
        using var notch = Stroke(Darker(StoneGrey, 0.5f), 4f);
        for (int i = 0; i < 3; i++) c.DrawLine(370f + i * 18f, 420f, 370f + i * 18f, 456f, notch);
        using var moss = Fill(Leaf.WithAlpha(200), blur: 3f);
        c.DrawOval(422f, 420f, 18f, 10f, moss);
        Fish(c, 4, path[^1].X, path[^1].Y, 72f, Heading(path[^2], path[^1]), 2);
        NearLeaf(c, 20f, 500f, 96f, 250f);
    }

    /// <summary>The goldfish racing ahead of five fainter copies of itself, each standing at a marker it once set.</summary>
    private static void PastSelves(SKCanvas c)
    {
        Pond(c, Shallow, Pool, 470f, 50f, 17.2f);
        Rays(c, 350f, 3, Foam, 40);
        for (int i = 0; i < 5; i++)
        {
            // The copies climb from (80, 430) to (360, 166). One more step would give (430, 100),
            // close to where the glowing fish is drawn, so it reads as next in the row.
            float x = 80f + i * 70f, y = 430f - i * 66f;
            MarkerStake(c, x + 40f, y + 12f);
            // The divisor must be a float: integer division would give 0 for the first four flags.
            using var flag = Fill(Mix(TimerOrange, LotusHeart, i / 4f));
            using var pennant = new SKPathBuilder();
            pennant.MoveTo(x + 46f, y + 10f);
            pennant.LineTo(x + 70f, y + 2f);
            pennant.LineTo(x + 46f, y - 6f);
            pennant.Close();
            DrawPath(c, pennant, flag);
            GhostFish(c, 11, x, y, 78f, 45f, 0.16f + 0.1f * i);
        }
        GlowingFish(c, 11, 440f, 96f, 94f, 45f, Foam);
        NearLeaf(c, 40f, 60f, 100f, 20f);
    }

    /// <summary>A paper calendar strip of seven evenings, one sunset over the pond for each day, the last one the brightest.</summary>
    private static void SevenSunsets(SKCanvas c)
    {
        Pond(c, Shallow, Deep, 256f, 500f, 18.6f);
        var strip = new SKRect(34f, 130f, 478f, 372f);
        using var shadow = Fill(Abyss.WithAlpha(100), blur: 8f);
        c.DrawRoundRect(new SKRect(strip.Left + 8f, strip.Top + 10f, strip.Right + 8f, strip.Bottom + 10f), 12f, 12f, shadow);
        using var paper = Fill(Paper);
        c.DrawRoundRect(strip, 12f, 12f, paper);
        using var ring = Stroke(StoneGrey, 3f);
        // Eight pixels are kept free at either end of the strip, so the 444 wide paper gives seven
        // columns of about 61.
        float w = (strip.Width - 16f) / 7f;
        for (int day = 0; day < 7; day++)
        {
            float left = strip.Left + 8f + day * w;
            c.DrawArc(new SKRect(left + w / 2 - 7f, strip.Top - 10f, left + w / 2 + 7f, strip.Top + 8f), 180f, 180f, false, ring);
            // The 38 pixels left under the picture hold the day's tick mark, drawn 20 above the
            // paper's edge.
            Sunset(c, new SKRect(left + 3f, strip.Top + 22f, left + w - 3f, strip.Bottom - 38f), day);
            using var tick = Stroke(day == 6 ? TimerOrange : Lagoon, 4f);
            float cx = left + w / 2, cy = strip.Bottom - 20f;
            c.DrawLine(cx - 8f, cy, cx - 2f, cy + 6f, tick);
            c.DrawLine(cx - 2f, cy + 6f, cx + 9f, cy - 7f, tick);
        }
        Fish(c, 0, 360f, 440f, 80f, -60f, 1);
        Fish(c, 3, 150f, 70f, 66f, 100f, 2);
        NearLeaf(c, 490f, 40f, 80f, 140f);
    }

    /// <summary>A tall little picture of one evening: sky, a sun on the far bank and its glitter on the pond.</summary>
    private static void Sunset(SKCanvas c, SKRect area, int day)
    {
        // The clip holds the glow inside this column, since its radius is wider than half the
        // area. It must be undone by the Restore at the end, or later drawing would stay cut to
        // this column.
        c.Save();
        c.ClipRect(area);
        float horizon = area.Top + area.Height * 0.55f;
        using var sky = Fill(TimerOrange);
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, horizon),
            [Mix(Deep, LotusPink, 0.3f + day * 0.05f), LotusPink, Lighter(TimerOrange, 0.2f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(area.Left, area.Top, area.Width, horizon - area.Top, sky);
        // The sun stands 6, 8 or 10 per cent of the height above the horizon, repeating every
        // three days. On day 6 it is low and larger, so its lower edge dips below the horizon; the
        // pond and bank are painted afterwards and hide that part.
        float sunY = horizon - area.Height * (0.06f + 0.02f * (day % 3));
        Glow(c, area.MidX, sunY, area.Width * (day == 6 ? 1.4f : 0.9f), LotusHeart, 200);
        using var sun = Fill(Lighter(LotusHeart, 0.4f));
        c.DrawCircle(area.MidX, sunY, area.Width * (day == 6 ? 0.28f : 0.22f), sun);
        using var pond = Fill(Pool);
        pond.Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, area.Bottom),
            [Mix(Pool, TimerOrange, 0.35f), Deep], SKShaderTileMode.Clamp);
        c.DrawRect(area.Left, horizon, area.Width, area.Bottom - horizon, pond);
        using var bank = Fill(LeafDark);
        c.DrawRect(area.Left, horizon - 3f, area.Width, 5f, bank);
        using var glitter = Stroke(LotusHeart.WithAlpha(200), 2f);
        glitter.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f);
        for (int i = 0; i < 7; i++)
        {
            // The factor falls from 0.28 to 0.10 over seven lines, narrowing the glitter towards
            // the viewer. Starting 8 below the horizon keeps it clear of the bank.
            float y = horizon + 8f + i * 9f, half = area.Width * (0.28f - 0.03f * i) * (0.5f + 0.5f * Wave(i * 5 + day));
            float x = area.MidX + area.Width * 0.12f * (Wave(i * 3 + day) - 0.5f);
            c.DrawLine(x - half, y, x + half, y, glitter);
        }
        c.Restore();
    }

    /// <summary>Ten goldfish nose to tail round a figure of eight, a loop with no end.</summary>
    private static void EndlessLoop(SKCanvas c)
    {
        Pond(c, Lagoon, Deep, 256f, 256f, 19.3f);
        var loop = new SKPoint[60];
        for (int i = 0; i < loop.Length; i++)
        {
            // This is the lemniscate formula. The divisor runs between 1 and 2, so it can't reach
            // zero; t = 0 gives the right tip (446, 256), and points 15 and 45 both fall on the
            // crossing at the centre.
            float t = i * MathF.Tau / loop.Length, d = 1f + MathF.Sin(t) * MathF.Sin(t);
            loop[i] = new SKPoint(256f + 190f * MathF.Cos(t) / d, 256f + 190f * MathF.Sin(t) * MathF.Cos(t) / d);
        }
        using var wake = Stroke(Foam.WithAlpha(80), 14f);
        wake.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        using var line = new SKPathBuilder();
        line.MoveTo(loop[0]);
        foreach (var p in loop.Skip(1)) line.LineTo(p);
        line.Close();
        DrawPath(c, line, wake);
        for (int n = 0; n < 10; n++)
        {
            // Ten fish six points apart use up the 60 points exactly, so these numbers must change
            // together. Multiples of 6 miss 15 and 45, which keeps two fish from being centred on
            // the crossing.
            int i = n * 6;
            var next = loop[(i + 1) % loop.Length];
            Fish(c, n % 3 == 0 ? 0 : n % 3 == 1 ? 1 : 4, loop[i].X, loop[i].Y, 66f, Heading(loop[i], next), n % 4);
        }
        NearLeaf(c, 40f, 480f, 96f, 330f);
        NearLeaf(c, 490f, 30f, 70f, 120f);
    }

    /// <summary>A fountain of jewels and sparkles bursting from an exit round a school, rays of light fanning out.</summary>
    private static void PointShower(SKCanvas c)
    {
        Pond(c, Shallow, Deep, 256f, 280f, 20.5f);
        using var beams = Fill(LotusHeart.WithAlpha(45), blur: 8f);
        beams.BlendMode = SKBlendMode.Screen;
        // The paint's own alpha also scales the shader, so 150 at the centre comes out near 26.
        // The beams fade to nothing at 380, before the wedges end at 400, which hides their outer
        // edges.
        beams.Shader = SKShader.CreateRadialGradient(new SKPoint(256f, 280f), 380f,
            [LotusHeart.WithAlpha(150), LotusHeart.WithAlpha(0)], SKShaderTileMode.Clamp);
        for (int i = 0; i < 12; i++)
        {
            // Beams start 30 degrees apart and are 0.16 radians wide, about 9 degrees, leaving
            // dark water between them.
            float a = i * MathF.Tau / 12, b = a + 0.16f;
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(256f, 280f);
            wedge.LineTo(256f + MathF.Cos(a) * 400f, 280f + MathF.Sin(a) * 400f);
            wedge.LineTo(256f + MathF.Cos(b) * 400f, 280f + MathF.Sin(b) * 400f);
            wedge.Close();
            DrawPath(c, wedge, beams);
        }
        Exit(c, 256f, 280f, 90f);
        for (int i = 0; i < 22; i++)
        {
            float a = Fraction(i, 0.618034f) * MathF.Tau, d = 110f + 120f * Fraction(i, 0.414214f);
            float x = 256f + MathF.Cos(a) * d, y = 280f + MathF.Sin(a) * d * 0.9f;
            // Of the 22 pieces, the 8 whose index divides by three become sparkles and the other
            // 14 jewels.
            if (i % 3 == 0) Sparkle(c, x, y, 10f + 8f * Wave(i), LotusHeart);
            else Jewel(c, x, y, 8f + 6f * Wave(i));
        }
        Fish(c, 0, 256f, 300f, 80f, -10f, 1);
        Fish(c, 6, 200f, 250f, 68f, 30f, 2);
        Fish(c, 9, 312f, 250f, 68f, -40f, 3);
    }
}

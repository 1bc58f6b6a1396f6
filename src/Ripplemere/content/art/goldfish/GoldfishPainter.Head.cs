/*
 * Paints the details that lie over the finished body: head growth first, then the eyes, then the
 * glints of rare varieties. Paint calls the three entry methods in that order, so the eyes cover
 * any growth beneath them. Places are chosen in straight fish coordinates, as a sideways offset
 * and a distance back from the snout, and sent through spine.Map. The round shapes are then drawn
 * about the mapped canvas point, so they follow the bend while their highlights stay toward the
 * canvas's upper left.
 */
using SkiaSharp;

namespace Ripplemere.Content.Art;

internal sealed partial class GoldfishPainter
{
    private static readonly SKColor Pupil = new(0x12, 0x12, 0x18);
    private static readonly SKColor Glint = new(0xFF, 0xFF, 0xFF, 235);

    private float EyeS => bodyLength * 0.16f;

    private void PaintEyes(SKCanvas canvas)
    {
        float s = EyeS, side = HalfWidthAt(s);
        foreach (float dir in new[] { -1f, 1f })
        {
            switch (kind.Eyes)
            {
                case EyeType.Telescope:
                    float globe = Math.Max(3.2f, halfWidth * 0.3f);
                    var stalk = spine.Map(dir * (side + globe * 0.55f), s);
                    // The neck starts inside the head, at 0.6 of the half-breadth, so no gap opens
                    // between body and stalk. It is drawn before the globe, which hides its outer
                    // end.
                    using (var neck = Stroke(ColourMix.Darken(colours.Base, 0.1f), globe * 1.1f))
                        canvas.DrawLine(spine.Map(dir * side * 0.6f, s), stalk, neck);
                    PaintGlobe(canvas, stalk, globe, colours.Base);
                    // Before bending, the iris sits 0.3 globe outward of the globe's centre with a
                    // radius of 0.6 globe. It reaches 0.9 of the way to the rim, so a band of
                    // socket stays visible.
                    PaintIris(canvas, spine.Map(dir * (side + globe * 0.85f), s), globe * 0.6f);
                    break;
                case EyeType.Bubble:
                    float sac = Math.Max(4.5f, halfWidth * 0.55f);
                    PaintSac(canvas, spine.Map(dir * (side + sac * 0.45f), s + sac * 0.4f), sac);
                    // The eye keeps its place on the head while the sac hangs outward and behind.
                    // Drawing it after the sac keeps it clear where the two overlap.
                    PaintIris(canvas, spine.Map(dir * side * 0.72f, s - 1), Math.Max(1.8f, halfWidth * 0.16f));
                    break;
                case EyeType.Celestial:
                    float cup = Math.Max(3f, halfWidth * 0.3f);
                    var at = spine.Map(dir * (side + cup * 0.15f), s);
                    PaintGlobe(canvas, at, cup, ColourMix.Darken(colours.Base, 0.05f));
                    // The shift is up the canvas, not along the bent body. Offset and radius add
                    // up to 0.82 cup, leaving the iris inside its socket.
                    PaintIris(canvas, new SKPoint(at.X, at.Y - cup * 0.1f), cup * 0.72f);
                    break;
                default:
                    PaintIris(canvas, spine.Map(dir * side * 0.84f, s), Math.Max(2.1f, halfWidth * 0.2f));
                    break;
            }
        }
    }

    /// <summary>A gold ring round a dark pupil with a glint from the upper left.</summary>
    private void PaintIris(SKCanvas canvas, SKPoint at, float r)
    {
        // The discs go from largest to smallest, leaving a gold ring 0.34 r wide. The glint's
        // floor of 0.7 takes over once r drops below about 2.3, so small eyes keep a visible
        // highlight.
        using (var ring = Fill(colours.Eye)) canvas.DrawCircle(at, r, ring);
        using (var pupil = Fill(Pupil)) canvas.DrawCircle(at, r * 0.66f, pupil);
        using (var glint = Fill(Glint)) canvas.DrawCircle(at.X - r * 0.32f, at.Y - r * 0.34f, Math.Max(0.7f, r * 0.3f), glint);
    }

    /// <summary>An eye socket standing out of the head, lit from the upper left.</summary>
    private static void PaintGlobe(SKCanvas canvas, SKPoint at, float r, SKColor colour)
    {
        using var paint = Fill(colour);
        // The gradient's centre lies about 0.53 r from the disc's centre, so the far lower-right
        // edge is about 1.53 r away. A gradient radius of 1.5 r brings the darkest stop almost
        // exactly to that edge.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(at.X - r * 0.35f, at.Y - r * 0.4f), r * 1.5f,
            [ColourMix.Lighten(colour, 0.35f), colour, ColourMix.Darken(colour, 0.4f)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        canvas.DrawCircle(at, r, paint);
    }

    /// <summary>A soft, see-through bubble of fluid under the eye.</summary>
    private void PaintSac(SKCanvas canvas, SKPoint at, float r)
    {
        var skin = ColourMix.Lighten(colours.Base, 0.45f);
        using (var paint = Fill(skin))
        {
            // Opacity falls from 0.85 at the highlight to 0.65 partway out and rises to 0.8 at the
            // edge, which makes the sac look thinnest between highlight and rim.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(at.X - r * 0.3f, at.Y - r * 0.3f), r * 1.3f,
                [ColourMix.Alpha(ColourMix.Lighten(skin, 0.6f), 0.85f), ColourMix.Alpha(skin, 0.65f), ColourMix.Alpha(colours.Base, 0.8f)],
                [0, 0.6f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(at, r, paint);
        }
        using var rim = Stroke(new SKColor(0xFF, 0xFF, 0xFF, 110), 0.7f);
        canvas.DrawCircle(at, r, rim);
        using var shine = Stroke(new SKColor(0xFF, 0xFF, 0xFF, 200), Math.Max(0.8f, r * 0.12f));
        // Skia measures angles clockwise from the right, so 200 to 260 degrees lies on the upper
        // left, matching the gradient's highlight.
        canvas.DrawArc(new SKRect(at.X - r * 0.7f, at.Y - r * 0.7f, at.X + r * 0.7f, at.Y + r * 0.7f), 200, 60, false, shine);
    }

    private void PaintHeadGrowth(SKCanvas canvas)
    {
        switch (kind.Head)
        {
            case HeadGrowth.Hood:
                PaintBumps(canvas, bodyLength * 0.01f, bodyLength * 0.27f, 0.68f, Math.Max(2f, halfWidth * 0.17f));
                break;
            case HeadGrowth.Lionhead:
                PaintBumps(canvas, bodyLength * -0.01f, bodyLength * 0.3f, 0.95f, Math.Max(2.2f, halfWidth * 0.18f));
                break;
            case HeadGrowth.Pompom:
                foreach (float dir in new[] { -1f, 1f })
                    PaintBouquet(canvas, spine.Map(dir * HalfWidthAt(bodyLength * 0.05f) * 0.7f, bodyLength * 0.02f), Math.Max(3f, halfWidth * 0.32f));
                break;
        }
    }

    /// <summary>
    /// The raspberry growth of a hood: round bumps packed over the head between
    /// <paramref name="from"/> and <paramref name="to"/>, as wide as <paramref name="spread"/> of the head.
    /// </summary>
    private void PaintBumps(SKCanvas canvas, float from, float to, float spread, float r)
    {
        var cap = colours.Growth;
        using var shade = Fill(ColourMix.Darken(cap, 0.25f));
        using var bump = Fill(cap);
        var bumps = new List<SKPoint>();
        int row = 0;
        // Rows start one bump radius inside the stretch and stand 1.45 r apart, closer than a
        // bump's 1.8 r diameter, so neighbouring rows overlap. If the stretch is shorter than r,
        // nothing is drawn.
        for (float s = from + r; s <= to; s += r * 1.45f, row++)
        {
            // The sine narrows the patch toward both ends. With a stretch of 26 and r of 2, the
            // first row gives 2/28, raised to 0.12, for a factor of about 0.37. Adding r to the
            // divisor keeps a row at the very end above zero width.
            float half = Math.Max(r * 0.5f, HalfWidthAt(Math.Max(s, 0)) * spread * MathF.Sin(MathF.PI * Math.Clamp((s - from) / (to - from + r), 0.12f, 1f)));
            // Odd rows shift by half the 1.6 r step, so bumps sit in the gaps of the row before.
            // Even at the smallest half-width, 0.5 r, an even row gets one bump at -0.5 r and an
            // odd row one at 0.3 r. The 0.01 keeps rounding from dropping the last bump.
            for (float u = -half + (row % 2) * r * 0.8f; u <= half + 0.01f; u += r * 1.6f)
                bumps.Add(spine.Map(u, s));
        }
        // Shading for the whole patch goes down first; done bump by bump, it would darken
        // neighbours already painted.
        foreach (var c in bumps) canvas.DrawCircle(c.X + 0.4f, c.Y + 0.5f, r * 1.05f, shade);
        foreach (var c in bumps)
        {
            bump.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.35f, c.Y - r * 0.4f), r * 1.2f,
                [ColourMix.Lighten(cap, 0.4f), cap, ColourMix.Darken(cap, 0.2f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, r * 0.9f, bump);
        }
    }

    /// <summary>A nasal bouquet: a fluffy ball of small petals.</summary>
    private void PaintBouquet(SKCanvas canvas, SKPoint at, float r)
    {
        var tuft = colours.Growth;
        using var shade = Fill(ColourMix.Alpha(ColourMix.Darken(tuft, 0.3f), 0.7f));
        canvas.DrawCircle(at.X + 0.5f, at.Y + 0.6f, r, shade);
        using var petal = Fill(tuft);
        for (int i = 0; i < 7; i++)
        {
            float a = i * 2 * MathF.PI / 7;
            var p = new SKPoint(at.X + MathF.Cos(a) * r * 0.55f, at.Y + MathF.Sin(a) * r * 0.55f);
            petal.Shader = SKShader.CreateRadialGradient(new SKPoint(p.X - r * 0.15f, p.Y - r * 0.2f), r * 0.6f,
                [ColourMix.Lighten(tuft, 0.5f), tuft, ColourMix.Darken(tuft, 0.25f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(p, r * 0.5f, petal);
        }
        // A shader overrides the paint's colour, so it must be cleared before the plain centre
        // disc. That disc covers the small hole where the petals stop 0.05 r short of the middle.
        petal.Shader = null;
        petal.Color = ColourMix.Lighten(tuft, 0.4f);
        canvas.DrawCircle(at, r * 0.45f, petal);
    }

    /// <summary>Four-pointed glints that mark the rare varieties, on the back.</summary>
    private void PaintSparkles(SKCanvas canvas)
    {
        if (colours.Sparkles == 0) return;
        // Seeding from the variety's colours gives the same glints in each pose. Each glint takes
        // three draws in a fixed order (distance back, sideways place, size), so adding or
        // reordering draws moves the glints.
        var layout = new Random(colours.Seed * 31 + 7);
        using var glow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.4f);
        using var halo = Fill(new SKColor(0xFF, 0xFF, 0xF0, 120));
        halo.MaskFilter = glow;
        using var star = Fill(new SKColor(0xFF, 0xFF, 0xFF, 240));
        for (int i = 0; i < colours.Sparkles; i++)
        {
            float s = bodyLength * (0.2f + 0.75f * (float)layout.NextDouble());
            var at = spine.Map(HalfWidthAt(s) * 0.75f * (2 * (float)layout.NextDouble() - 1), s);
            float size = 1.6f + 1.6f * (float)layout.NextDouble();
            canvas.DrawCircle(at, size * 0.8f, halo);
            using var builder = new SKPathBuilder();
            builder.MoveTo(at.X, at.Y - size * 1.5f);
            // Using the star's centre as control point pulls each side inward, leaving four thin
            // arms, the upright ones half as long again as the sideways ones.
            builder.QuadTo(at.X, at.Y, at.X + size, at.Y);
            builder.QuadTo(at.X, at.Y, at.X, at.Y + size * 1.5f);
            builder.QuadTo(at.X, at.Y, at.X - size, at.Y);
            builder.QuadTo(at.X, at.Y, at.X, at.Y - size * 1.5f);
            using var path = builder.Detach();
            canvas.DrawPath(path, star);
        }
    }
}

using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The pictures of the puddle's lights: the glowing microorganisms and the ring that calls attention to
/// them, the lotus from bud to full bloom on its pad, and the lantern that shines in the darkest water.
/// Whatever glows carries its halo painted in, fading to nothing at the picture's edge, so that it reads
/// as light over the dark water.
/// </summary>
public static class LightArt
{
    /// <summary>The lotus pictures: 0.32 world units across at a scale of 1 (a raffled lotus is scaled 3 to 6).</summary>
    private const int LotusPixels = 128;

    private const float LotusPixelsPerUnit = 400f;

    /// <summary>How far open each picture of the bloom is, from the closed bud (first) to full bloom (last).</summary>
    public static readonly float[] BloomStages = [0f, 0.35f, 0.7f, 1f];

    /// <summary>A cloud of glowing microorganisms in its halo, 0.6 units across.</summary>
    public static Sprite Plankton(Game game) => Painter.Sprite(game, "light/plankton", 96, 96, c =>
    {
        Glow(c, 48f, 48f, 48f, Phosphor, 80);
        Microorganisms(c, 48f, 48f, 20f, 16);
        Glow(c, 48f, 48f, 10f, Foam, 170);
    }, pixelsPerUnit: 160f);

    /// <summary>A soft ring of light that widens and fades round a microorganism, so the eye finds it.</summary>
    public static Sprite HintRing(Game game) => Painter.Sprite(game, "light/hint-ring", 128, 128, c =>
    {
        using var halo = Stroke(Phosphor.WithAlpha(90), 12f);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        c.DrawCircle(64f, 64f, 48f, halo);
        using var ring = Stroke(Lighter(Phosphor, 0.5f).WithAlpha(220), 3f);
        c.DrawCircle(64f, 64f, 48f, ring);
    }, pixelsPerUnit: 160f);

    /// <summary>The floating leaf the lotus rises from.</summary>
    public static Sprite LotusPad(Game game) => Painter.Sprite(game, "light/lotus-pad", LotusPixels, LotusPixels, c =>
    {
        using var shadow = Fill(Abyss.WithAlpha(70), blur: 4f);
        c.DrawCircle(67f, 68f, 56f, shadow);
        LilyPad(c, 64f, 64f, 56f, 300f);
    }, pixelsPerUnit: LotusPixelsPerUnit);

    /// <summary>The lotus at stage <paramref name="stage"/> of <see cref="BloomStages"/>: a closed bud, opening, in full bloom.</summary>
    public static Sprite LotusFlower(Game game, int stage) =>
        Painter.Sprite(game, $"light/lotus-{stage}", LotusPixels, LotusPixels, c =>
        {
            if (stage == 0) Bud(c, 64f, 64f, 22f);
            else Bloom(c, 64f, 64f, 46f, BloomStages[stage]);
        }, pixelsPerUnit: LotusPixelsPerUnit);

    /// <summary>The warm light a lotus in bloom sheds on the water round it.</summary>
    public static Sprite LotusGlow(Game game) => Painter.Sprite(game, "light/lotus-glow", LotusPixels, LotusPixels,
        c => Glow(c, 64f, 64f, 64f, Lighter(LotusHeart, 0.3f), 150), pixelsPerUnit: LotusPixelsPerUnit * 0.6f);

    /// <summary>The wide, warm light round the lantern, 2 units across.</summary>
    public static Sprite LanternHalo(Game game) => Painter.Sprite(game, "light/lantern-halo", 256, 256, c =>
    {
        Glow(c, 128f, 128f, 128f, FireflyYellow, 120);
        Glow(c, 128f, 128f, 60f, LotusHeart, 170);
    }, pixelsPerUnit: 128f);

    /// <summary>A round paper lantern afloat on a little leaf, lit from within; 0.75 units across.</summary>
    public static Sprite Lantern(Game game) => Painter.Sprite(game, "light/lantern", 96, 96, c =>
    {
        LilyPad(c, 52f, 54f, 40f, 130f);
        using var shadow = Fill(Abyss.WithAlpha(80), blur: 3f);
        c.DrawOval(51f, 52f, 24f, 22f, shadow);
        using var paper = Fill(LotusHeart);
        paper.Shader = SKShader.CreateRadialGradient(new SKPoint(46f, 44f), 28f,
            [Foam, Lighter(LotusHeart, 0.3f), TimerOrange], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawOval(48f, 48f, 23f, 21f, paper);
        using var rib = Stroke(TimerOrange.WithAlpha(150), 1.6f);
        foreach (float w in new[] { 8f, 16f })
            c.DrawOval(48f, 48f, w, 21f, rib);
        // The open top, with the flame showing through it.
        using var rim = Stroke(Darker(TimerOrange, 0.35f), 2f);
        c.DrawCircle(48f, 47f, 6f, rim);
        Glow(c, 48f, 47f, 8f, Foam, 255);
    }, pixelsPerUnit: 128f);

    /// <summary>A closed bud from above: its green sepals, the folded pink petals and the seams between them.</summary>
    private static void Bud(SKCanvas c, float x, float y, float r)
    {
        using var sepal = Fill(LeafDark);
        for (int i = 0; i < 4; i++) Petal(c, x, y, i * 90f + 45f, r * 1.25f, r * 0.55f, sepal);
        using var body = Fill(LotusPink);
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.35f), r * 1.3f,
            [Lighter(LotusPink, 0.7f), LotusPink, Darker(LotusPink, 0.15f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, body);
        using var seam = Stroke(Darker(LotusPink, 0.25f).WithAlpha(170), 1.4f);
        for (int i = 0; i < 3; i++)
        {
            float a = (i * 120f + 20f) * MathF.PI / 180f;
            using var path = new SKPathBuilder();
            path.MoveTo(x, y);
            path.QuadTo(x + MathF.Cos(a + 0.5f) * r * 0.6f, y + MathF.Sin(a + 0.5f) * r * 0.6f, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
            DrawPath(c, path, seam);
        }
    }

    /// <summary>
    /// An opening flower from above: three rings of pointed petals, white at the base and pink at the tip,
    /// round a golden seed head. At <paramref name="open"/> 1 the petals lie wide; below it they stay short and close.
    /// </summary>
    internal static void Bloom(SKCanvas c, float x, float y, float r, float open)
    {
        Glow(c, x, y, r * 1.35f, Lighter(LotusHeart, 0.4f), (byte)(110 * open));
        // The outer petals blush at their tips; the inner ones are nearly white.
        (int Count, float Length, float Width, float Turn, float Blush)[] rings =
            [(10, 1f, 0.34f, 0f, 1f), (8, 0.74f, 0.32f, 22.5f, 0.6f), (6, 0.5f, 0.3f, 0f, 0.3f)];
        foreach (var (count, length, width, turn, blush) in rings)
        {
            float len = r * length * (0.45f + 0.55f * open);
            var tip = Mix(Foam, LotusPink, blush);
            using var petal = Fill(Foam);
            petal.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), len,
                [Foam, Foam, Mix(Foam, tip, 0.5f), tip], [0f, 0.35f, 0.7f, 1f], SKShaderTileMode.Clamp);
            using var edge = Stroke(Darker(LotusPink, 0.1f).WithAlpha(140), 1f);
            for (int i = 0; i < count; i++)
            {
                float heading = i * 360f / count + turn;
                Petal(c, x, y, heading, len, len * width * (1.3f - 0.3f * open), petal);
                Petal(c, x, y, heading, len, len * width * (1.3f - 0.3f * open), edge);
            }
        }
        using var heart = Fill(LotusHeart);
        heart.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.04f, y - r * 0.05f), r * 0.2f,
            [Lighter(LotusHeart, 0.5f), LotusHeart, Darker(LotusHeart, 0.25f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r * 0.17f, heart);
        using var seed = Fill(Darker(LotusHeart, 0.45f));
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f;
            c.DrawCircle(x + MathF.Cos(a) * r * 0.09f, y + MathF.Sin(a) * r * 0.09f, r * 0.022f, seed);
        }
    }

    /// <summary>One pointed petal from (x, y) outwards along <paramref name="heading"/> degrees, <paramref name="length"/> long.</summary>
    private static void Petal(SKCanvas c, float x, float y, float heading, float length, float width, SKPaint paint)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(heading);
        using var path = new SKPathBuilder();
        path.MoveTo(0f, 0f);
        path.CubicTo(width, -length * 0.25f, width * 0.9f, -length * 0.75f, 0f, -length);
        path.CubicTo(-width * 0.9f, -length * 0.75f, -width, -length * 0.25f, 0f, 0f);
        path.Close();
        DrawPath(c, path, paint);
        c.Restore();
    }
}

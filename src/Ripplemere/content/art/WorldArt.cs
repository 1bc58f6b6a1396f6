using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The pictures of the puddle's tiles: stones with their shadow, moss and pebbles, floating leaves,
/// water plants, the jewel a fellow hatches from and the ring of fireflies round an exit. All are
/// painted at <see cref="PixelsPerUnit"/>, centred on the object that shows them.
/// </summary>
public static class WorldArt
{
    public const float PixelsPerUnit = 100f;

    /// <summary>How many stone shapes, leaves and water plants there are to choose from.</summary>
    public const int StoneShapes = 3, Leaves = 3, Plants = 4;

    /// <summary>
    /// Where on its tile a plant grows, in world units from the tile's centre. Mirrored at random as well,
    /// these scatter the plants so that the tiles' grid never shows through.
    /// </summary>
    private static readonly (float X, float Y)[] PlantSpots = [(0f, 0f), (0.3f, 0.15f), (-0.2f, 0.32f), (0.12f, -0.3f), (-0.34f, -0.08f)];

    public static int PlantSpotCount => PlantSpots.Length;

    /// <summary>Corners of a stone's outline: at most eight and convex, so that its collider is one piece.</summary>
    private const int OutlineCorners = 8;

    private const int StonePixels = 160;

    /// <summary>
    /// The outline of stone shape <paramref name="shape"/> in world units round its centre, counter-clockwise:
    /// the picture is painted from it and the stone's collider takes it as it is, so a goldfish touches
    /// exactly what it sees.
    /// </summary>
    public static Vector2[] StoneOutline(int shape)
    {
        var points = new Vector2[OutlineCorners];
        float rx = 0.52f - 0.06f * shape, ry = 0.4f + 0.04f * shape;
        for (int i = 0; i < OutlineCorners; i++)
        {
            float a = i * MathF.Tau / OutlineCorners;
            float lump = 1f + 0.07f * MathF.Sin(3f * a + shape * 1.7f) + 0.04f * MathF.Cos(5f * a + shape);
            points[i] = new Vector2(MathF.Cos(a) * rx * lump, MathF.Sin(a) * ry * lump);
        }
        return points;
    }

    /// <summary>The main stone of a group, lit from the upper left.</summary>
    public static Sprite Stone(Game game, int shape) => Painter.Sprite(game, $"world/stone{shape}", StonePixels, StonePixels, c =>
    {
        using var path = OutlinePath(StoneOutline(shape), StonePixels / 2f, StonePixels / 2f, PixelsPerUnit);
        using var outline = path.Snapshot();
        var bounds = outline.Bounds;
        using var stone = Fill(StoneGrey);
        stone.Shader = SKShader.CreateRadialGradient(new SKPoint(bounds.MidX - bounds.Width * 0.2f, bounds.MidY - bounds.Height * 0.25f),
            Math.Max(bounds.Width, bounds.Height) * 0.75f,
            [StonePale, StoneGrey, Darker(StoneGrey, 0.35f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(outline, stone);
        using var crack = Stroke(Darker(StoneGrey, 0.3f).WithAlpha(150), 2f);
        c.DrawLine(bounds.MidX + bounds.Width * 0.05f, bounds.MidY - bounds.Height * 0.1f,
            bounds.MidX + bounds.Width * 0.25f, bounds.MidY + bounds.Height * 0.2f, crack);
        using var shine = Fill(Foam.WithAlpha(70), blur: 4f);
        c.DrawOval(bounds.MidX - bounds.Width * 0.18f, bounds.MidY - bounds.Height * 0.22f, bounds.Width * 0.16f, bounds.Height * 0.1f, shine);
    });

    /// <summary>The soft shadow a stone throws on the floor.</summary>
    public static Sprite StoneShadow(Game game) => Painter.Sprite(game, "world/stoneshadow", StonePixels, StonePixels, c =>
    {
        using var shadow = Fill(Abyss.WithAlpha(110), blur: 9f);
        c.DrawOval(StonePixels / 2f, StonePixels / 2f, 58f, 46f, shadow);
    });

    /// <summary>Moss on the stone's crown, laid over it half see-through.</summary>
    public static Sprite Moss(Game game) => Painter.Sprite(game, "world/moss", 96, 96, c =>
    {
        for (int i = 0; i < 14; i++)
        {
            float x = 20f + 56f * Fraction(i, 0.618034f), y = 20f + 56f * Fraction(i, 0.754878f);
            using var tuft = Fill((i % 2 == 0 ? Leaf : Reed).WithAlpha(230), blur: 2f);
            c.DrawCircle(x, y, 6f + 6f * Wave(i), tuft);
        }
    });

    /// <summary>A few pebbles lying beside the stone.</summary>
    public static Sprite Pebbles(Game game) => Painter.Sprite(game, "world/pebbles", 96, 96, c =>
    {
        (float X, float Y, float R)[] pebbles = [(30f, 40f, 14f), (58f, 30f, 10f), (62f, 62f, 12f), (36f, 68f, 8f)];
        foreach (var (x, y, r) in pebbles) Motifs.Stone(c, x, y, r * 1.2f, r);
    });

    /// <summary>A pebble sunk a little deeper, seen through the water.</summary>
    public static Sprite SunkenPebble(Game game) => Painter.Sprite(game, "world/sunken", 80, 80, c =>
    {
        Motifs.Stone(c, 40f, 40f, 26f, 18f);
        using var film = Fill(Pool.WithAlpha(90));
        c.DrawOval(40f, 40f, 28f, 20f, film);
    });

    /// <summary>A floating leaf: a lily pad, a fallen leaf with its stalk, or a pair of small round leaves.</summary>
    public static Sprite FloatingLeaf(Game game, int variant) => Painter.Sprite(game, $"world/leaf{variant}", 120, 120, c =>
    {
        using var shade = Fill(Abyss.WithAlpha(60), blur: 5f);
        c.DrawOval(64f, 66f, 44f, 40f, shade);
        switch (variant)
        {
            case 0:
                LilyPad(c, 60f, 60f, 46f, 40f);
                break;
            case 1:
                FallenLeaf(c);
                break;
            default:
                LilyPad(c, 44f, 52f, 30f, 120f);
                LilyPad(c, 80f, 76f, 24f, 300f);
                break;
        }
    });

    /// <summary>
    /// Open water's small life (reeds, a water-plant tuft, duckweed, a curl of pondweed), grown at spot
    /// <paramref name="spot"/> of its tile: the picture's pivot is moved so the plant stands off the tile's centre.
    /// </summary>
    public static Sprite WaterPlant(Game game, int variant, int spot) =>
        Painter.Sprite(game, $"world/plant{variant}-{spot}", 100, 100, c => PaintPlant(c, variant), 100f,
            0.5f - PlantSpots[spot].X, 0.5f - PlantSpots[spot].Y);

    /// <summary>Every plant at every spot.</summary>
    public static Sprite[] ScatteredPlants(Game game)
    {
        var all = new Sprite[Plants * PlantSpots.Length];
        for (int i = 0; i < all.Length; i++) all[i] = WaterPlant(game, i % Plants, i / Plants);
        return all;
    }

    private static void PaintPlant(SKCanvas c, int variant)
    {
        switch (variant)
        {
            case 0:
                Motifs.WaterPlant(c, 50f, 78f, 56f, 6);
                break;
            case 1:
                Motifs.WaterPlant(c, 36f, 70f, 36f, 4);
                Motifs.WaterPlant(c, 66f, 80f, 44f, 5);
                break;
            case 2:
                for (int i = 0; i < 16; i++)
                {
                    using var frond = Fill((i % 3 == 0 ? Reed : Leaf).WithAlpha(235));
                    c.DrawOval(22f + 56f * Fraction(i, 0.618034f), 22f + 56f * Fraction(i, 0.754878f), 5f, 4f, frond);
                }
                break;
            default:
                using (var weed = Stroke(LeafDark.WithAlpha(210), 4f))
                using (var path = new SKPathBuilder())
                {
                    path.MoveTo(18f, 76f);
                    path.CubicTo(34f, 20f, 64f, 90f, 84f, 26f);
                    DrawPath(c, path, weed);
                }
                for (int i = 0; i < 7; i++)
                {
                    float t = (i + 0.5f) / 7f, u = 1f - t;
                    float x = u * u * u * 18f + 3f * u * u * t * 34f + 3f * u * t * t * 64f + t * t * t * 84f;
                    float y = u * u * u * 76f + 3f * u * u * t * 20f + 3f * u * t * t * 90f + t * t * t * 26f;
                    c.Save();
                    c.Translate(x, y);
                    c.RotateDegrees(i % 2 == 0 ? 40f : -40f);
                    using var blade = Fill((i % 2 == 0 ? Leaf : Reed).WithAlpha(230));
                    c.DrawOval(0f, -8f, 5f, 10f, blade);
                    c.Restore();
                }
                break;
        }
    }

    /// <summary>An egg-shaped jewel with its inner light.</summary>
    public static Sprite Jewel(Game game) => Painter.Sprite(game, "world/jewel", 100, 100, c => Motifs.Jewel(c, 50f, 52f, 28f));

    /// <summary>The sparkle over a jewel.</summary>
    public static Sprite JewelSparkle(Game game) => Painter.Sprite(game, "world/sparkle", 72, 72, c => Sparkle(c, 36f, 36f, 20f, Foam));

    /// <summary>The soft light at the heart of an exit.</summary>
    public static Sprite ExitLight(Game game) => Painter.Sprite(game, "world/exitlight", 160, 160, c =>
    {
        Glow(c, 80f, 80f, 80f, FireflyYellow, 120);
        Glow(c, 80f, 80f, 36f, Foam, 140);
        Ripple(c, 80f, 80f, 70f, 2, Mist.WithAlpha(90));
    });

    /// <summary>One firefly of the ring round an exit, in its warm halo: 0.72 units across, the brightest light on the water.</summary>
    public static Sprite Firefly(Game game) => Painter.Sprite(game, "world/firefly", 72, 72, c =>
    {
        Glow(c, 36f, 36f, 36f, FireflyYellow, 255);
        Glow(c, 36f, 36f, 18f, FireflyYellow, 235);
        Glow(c, 36f, 36f, 10f, Foam, 255);
        Motifs.Firefly(c, 36f, 36f, 5f);
    });

    private static SKPathBuilder OutlinePath(Vector2[] points, float cx, float cy, float scale)
    {
        var path = new SKPathBuilder();
        // Picture y grows downwards, world y upwards.
        SKPoint At(int i) => new(cx + points[i % points.Length].X * scale, cy - points[i % points.Length].Y * scale);
        path.MoveTo(Mid(At(0), At(1)));
        for (int i = 1; i <= points.Length; i++) path.QuadTo(At(i), Mid(At(i), At(i + 1)));
        path.Close();
        return path;
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2f, (a.Y + b.Y) / 2f);

    private static void FallenLeaf(SKCanvas c)
    {
        using var blade = new SKPathBuilder();
        blade.MoveTo(60f, 16f);
        blade.CubicTo(92f, 34f, 92f, 78f, 60f, 100f);
        blade.CubicTo(28f, 78f, 28f, 34f, 60f, 16f);
        using var leaf = Fill(Reed);
        leaf.Shader = SKShader.CreateLinearGradient(new SKPoint(40f, 20f), new SKPoint(80f, 100f),
            [Lighter(Reed, 0.2f), Reed, Mix(Reed, TimerOrange, 0.35f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        DrawPath(c, blade, leaf);
        using var vein = Stroke(LeafDark.WithAlpha(170), 2f);
        c.DrawLine(60f, 18f, 60f, 112f, vein);
        for (int i = 0; i < 4; i++)
        {
            float y = 34f + i * 16f;
            c.DrawLine(60f, y + 8f, 44f + i * 2f, y, vein);
            c.DrawLine(60f, y + 8f, 76f - i * 2f, y, vein);
        }
    }
}

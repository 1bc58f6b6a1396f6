using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>The world pictures of the play scene: the puddle floor, the darkness and the small lights of the effects.</summary>
public static class PlayArt
{
    /// <summary>Pixels of one floor tile; at <see cref="FloorPixelsPerUnit"/> it is 10 × 18 world units, a little more than the view.</summary>
    public const int FloorWidth = 320;

    public const int FloorHeight = 576;

    public const float FloorPixelsPerUnit = 32f;

    /// <summary>
    /// The floor of the puddle seen through the water: silt, pebbles and the light the surface throws
    /// on it. Every mark is drawn with its copies one tile away on each side, so tiles laid edge to edge
    /// join without a seam.
    /// </summary>
    public static Sprite Floor(Game game) => Painter.Sprite(game, "play/floor", FloorWidth, FloorHeight, c =>
    {
        using var bed = Fill(Mix(Pool, Deep, 0.25f));
        c.DrawRect(0, 0, FloorWidth, FloorHeight, bed);
        for (int i = 0; i < 10; i++)
            Wrapped(c, FloorWidth * Scatter(i, 1), FloorHeight * Scatter(i, 2), 110f,
                (cx, px, py) => Glow(cx, px, py, 70f + 40f * Scatter(i, 3), Lagoon, 34));
        for (int i = 0; i < 14; i++)
            Wrapped(c, FloorWidth * Scatter(i, 4), FloorHeight * Scatter(i, 5), 40f,
                (cx, px, py) => Silt(cx, px, py, 8f + 12f * Scatter(i, 6)));
        for (int i = 0; i < 22; i++)
            Wrapped(c, FloorWidth * Scatter(i, 7), FloorHeight * Scatter(i, 8), 50f,
                (cx, px, py) => Caustic(cx, px, py, 14f + 14f * Scatter(i, 9), i));
        for (int i = 0; i < 26; i++)
            Wrapped(c, FloorWidth * Scatter(i, 11), FloorHeight * Scatter(i, 12), 20f,
                (cx, px, py) => Pebble(cx, px, py, 2f + 4f * Scatter(i, 13) * Scatter(i, 14), Scatter(i, 15)));
    }, pixelsPerUnit: FloorPixelsPerUnit);

    /// <summary>
    /// The darkness laid over the puddle, 8 units square: clear around the centre, deepening to night
    /// beyond. At a scale of 5 the lit circle spans most of the view's width; at 2.5 only the school near
    /// the centre is lit, and the night still reaches past every edge of the view.
    /// </summary>
    public static Sprite Darkness(Game game) => Painter.Sprite(game, "play/darkness", 256, 256, c =>
    {
        using var night = Fill(SKColors.White);
        night.Shader = SKShader.CreateRadialGradient(new SKPoint(128f, 128f), 128f,
            [Abyss.WithAlpha(0), Abyss.WithAlpha(0), Abyss.WithAlpha(150), Abyss.WithAlpha(235), Abyss],
            [0f, 0.12f, 0.22f, 0.34f, 0.5f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 256, 256, night);
    }, pixelsPerUnit: 32f);

    /// <summary>A soft round light for particles; tinted by each emitter.</summary>
    public static Sprite Mote(Game game) => Painter.Sprite(game, "play/mote", 32, 32, c => Glow(c, 16f, 16f, 16f, SKColors.White, 255));

    /// <summary>A four-pointed sparkle for the lights of a new leader.</summary>
    public static Sprite Twinkle(Game game) => Painter.Sprite(game, "play/twinkle", 48, 48, c => Sparkle(c, 24f, 24f, 20f, Foam));

    /// <summary>A chip of broken stone.</summary>
    public static Sprite Chip(Game game) => Painter.Sprite(game, "play/chip", 24, 24, c =>
    {
        using var chip = Fill(StonePale);
        using var shape = Polygon(new(4f, 8f), new(14f, 3f), new(21f, 11f), new(15f, 21f), new(6f, 18f));
        DrawPath(c, shape, chip);
        using var edge = Stroke(Darker(StoneGrey, 0.2f), 1.5f);
        c.DrawLine(14f, 3f, 15f, 21f, edge);
    });

    /// <summary>The glow around a goldfish that can break stones: warm at the heart, fading out.</summary>
    public static Sprite Aura(Game game) => Painter.Sprite(game, "play/aura", 128, 128, c =>
    {
        Glow(c, 64f, 64f, 64f, LotusHeart, 200);
        Glow(c, 64f, 64f, 34f, Foam, 150);
    }, pixelsPerUnit: 64f);

    /// <summary>Draws a mark at (x, y) and, when it comes within <paramref name="reach"/> of an edge, its copies across that edge.</summary>
    private static void Wrapped(SKCanvas canvas, float x, float y, float reach, Action<SKCanvas, float, float> mark)
    {
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            {
                float px = x + dx * FloorWidth, py = y + dy * FloorHeight;
                if (px < -reach || px > FloorWidth + reach || py < -reach || py > FloorHeight + reach) continue;
                mark(canvas, px, py);
            }
    }

    /// <summary>A fixed scatter in 0–1 for mark <paramref name="i"/> and property <paramref name="k"/>, the same on every run.</summary>
    private static float Scatter(int i, int k)
    {
        uint h = (uint)(i * 73856093) ^ (uint)(k * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    private static void Pebble(SKCanvas c, float x, float y, float r, float tone)
    {
        using var shade = Fill(Abyss.WithAlpha(70), blur: r * 0.4f);
        c.DrawOval(x + r * 0.3f, y + r * 0.35f, r * 1.1f, r * 0.8f, shade);
        using var stone = Fill(Mix(StoneGrey, Pool, 0.45f + 0.3f * tone));
        c.DrawOval(x, y, r * 1.1f, r * 0.8f, stone);
        using var shine = Fill(Mist.WithAlpha(60));
        c.DrawOval(x - r * 0.35f, y - r * 0.3f, r * 0.4f, r * 0.25f, shine);
    }

    /// <summary>A cell of the net of light the rippling surface throws on the floor.</summary>
    private static void Caustic(SKCanvas c, float x, float y, float size, int i)
    {
        using var line = Stroke(Lagoon.WithAlpha(24), 2.4f);
        line.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
        using var path = new SKPathBuilder();
        const int corners = 6;
        float turn = 360f * Scatter(i, 20);
        SKPoint Corner(int k)
        {
            float a = (turn + (k % corners) * 360f / corners + 20f * Scatter(i, 30 + k % corners)) * MathF.PI / 180f;
            float r = size * (0.7f + 0.5f * Scatter(i, 40 + k % corners));
            return new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        path.MoveTo(Corner(0));
        for (int k = 1; k <= corners; k++)
        {
            SKPoint from = Corner(k - 1), to = Corner(k);
            path.QuadTo((from.X + to.X) / 2f + (x - (from.X + to.X) / 2f) * 0.3f, (from.Y + to.Y) / 2f + (y - (from.Y + to.Y) / 2f) * 0.3f, to.X, to.Y);
        }
        DrawPath(c, path, line);
    }

    private static void Silt(SKCanvas c, float x, float y, float r)
    {
        using var silt = Fill(Mix(Reed, Pool, 0.7f).WithAlpha(70), blur: r * 0.5f);
        c.DrawOval(x, y, r * 1.6f, r, silt);
    }
}

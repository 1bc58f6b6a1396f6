using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The pictures of the checkpoint result panel, one pixel per canvas unit: a notebook card with a
/// little picture beside each reading, the header's band and emblem, the record rosette and the point bar.
/// </summary>
public static class ResultArt
{
    public const int CardWidth = 900, CardHeight = 1180;

    /// <summary>Heights of the fish and distance readings above the card's centre; their pictures are painted at <see cref="RowPictureX"/>.</summary>
    public const float FishRowY = 250f, DistanceRowY = 70f, RowPictureX = -270f;

    public const int BandWidth = 600, BandHeight = 100;
    public const int EmblemSize = 150;
    public const int RosetteWidth = 170, RosetteHeight = 90;

    /// <summary>The point bar's full width and height (the bar is scaled from its centre, so it is drawn square-ended).</summary>
    public const int BarWidth = 520, BarHeight = 28;

    public const int RimWidth = BarWidth + 28, RimHeight = BarHeight + 28;

    /// <summary>The card: spiral-bound paper on a rim of deep water, ruled, with a soft shadow, a goldfish by the fish reading and a ruler by the distance.</summary>
    public static Sprite Card(Game game) => Painter.Sprite(game, "result/card", CardWidth, CardHeight, c =>
    {
        var page = new SKRect(18f, 16f, CardWidth - 18f, CardHeight - 30f);
        using var shadow = Fill(Abyss.WithAlpha(150), blur: 10f);
        c.DrawRoundRect(new SKRect(page.Left + 6f, page.Top + 16f, page.Right + 6f, page.Bottom + 16f), 40f, 40f, shadow);
        using var cover = Fill(Pool);
        cover.Shader = SKShader.CreateLinearGradient(new SKPoint(0, page.Top), new SKPoint(0, page.Bottom),
            [Shallow, Darker(Pool, 0.2f)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(page, 40f, 40f, cover);
        RuledSheet(c, page, 18f, new NotebookRuling(Corner: 28f,
            FirstLine: 210f, LineGap: 46f, LineInset: 36f, LinesEnd: 30f, LineAlpha: 80, LineWidth: 2f,
            MarginX: 84f, MarginTop: 180f, MarginEnd: 16f, MarginAlpha: 140, MarginWidth: 2.5f,
            Rings: 11, RingInset: 60f, RingWidth: 10f, RingHeight: 22f, RingStroke: 6f));
        var fish = Pixel(RowPictureX, FishRowY);
        Glow(c, fish.X, fish.Y, 70f, GoldfishPale, 70);
        Goldfish(c, fish.X, fish.Y, 110f, 60f, GoldfishOrange);
        Ruler(c, Pixel(RowPictureX, DistanceRowY));
    });

    /// <summary>The header's band: a strip of water with ripples, under the emblem.</summary>
    public static Sprite Band(Game game) => Painter.Sprite(game, "result/band", BandWidth, BandHeight, c =>
    {
        var band = new SKRect(6f, 8f, BandWidth - 6f, BandHeight - 14f);
        using var shadow = Fill(Abyss.WithAlpha(90), blur: 4f);
        c.DrawRoundRect(new SKRect(band.Left, band.Top + 5f, band.Right, band.Bottom + 5f), 38f, 38f, shadow);
        using var clip = new SKRoundRect(band, 38f);
        c.Save();
        c.ClipRoundRect(clip, antialias: true);
        Water(c, band, Lagoon, Shallow, 7, 4);
        Ripple(c, band.Right - 110f, band.MidY, 36f, 3, Foam);
        Ripple(c, band.Left + 170f, band.MidY + 6f, 22f, 2, Foam);
        c.Restore();
        using var rim = Stroke(Foam.WithAlpha(220), 4f);
        c.DrawRoundRect(clip, rim);
    });

    /// <summary>The header's emblem: a lily pad with a goldfish resting on the water beside it.</summary>
    public static Sprite Emblem(Game game) => Painter.Sprite(game, "result/emblem", EmblemSize, EmblemSize, c =>
    {
        float m = EmblemSize / 2f;
        using var shadow = Fill(Abyss.WithAlpha(110), blur: 5f);
        c.DrawCircle(m, m + 6f, m - 10f, shadow);
        using var disc = Fill(Paper);
        c.DrawCircle(m, m, m - 10f, disc);
        using var rim = Stroke(GoldfishOrange, 5f);
        c.DrawCircle(m, m, m - 12f, rim);
        LilyPad(c, m - 14f, m + 10f, 34f, 320f);
        Goldfish(c, m + 20f, m - 8f, 62f, 30f, GoldfishOrange);
    });

    /// <summary>The record rosette: a gold star on a ribbon-edged disc.</summary>
    public static Sprite Rosette(Game game) => Painter.Sprite(game, "result/rosette", RosetteWidth, RosetteHeight, c =>
    {
        float cx = RosetteHeight / 2f + 4f, cy = RosetteHeight / 2f;
        using var shadow = Fill(Abyss.WithAlpha(100), blur: 3f);
        c.DrawRoundRect(new SKRect(10f, 16f, RosetteWidth - 6f, RosetteHeight - 10f), 30f, 30f, shadow);
        using var tab = Fill(CrayfishRed);
        c.DrawRoundRect(new SKRect(cx, 20f, RosetteWidth - 8f, RosetteHeight - 20f), 25f, 25f, tab);
        using var stitch = Stroke(Foam.WithAlpha(180), 2f);
        stitch.PathEffect = SKPathEffect.CreateDash([6f, 5f], 0f);
        c.DrawLine(cx + 30f, 28f, RosetteWidth - 24f, 28f, stitch);
        c.DrawLine(cx + 30f, RosetteHeight - 28f, RosetteWidth - 24f, RosetteHeight - 28f, stitch);
        using var disc = Fill(FireflyYellow);
        disc.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 8f, cy - 10f), 44f, [SKColors.White, FireflyYellow, GoldfishOrange],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, 38f, disc);
        using var edge = Stroke(Darker(GoldfishOrange, 0.15f), 3f);
        c.DrawCircle(cx, cy, 38f, edge);
        Star(c, cx, cy, 5, 24f, 0.45f, Foam);
        Sparkle(c, RosetteWidth - 30f, cy, 12f, Foam);
    });

    /// <summary>The point bar in the goldfish's colours, square-ended, since it is scaled about its centre.</summary>
    public static Sprite Bar(Game game) => Painter.Sprite(game, "result/bar", BarWidth, BarHeight, c =>
    {
        using var bar = Fill(GoldfishOrange);
        bar.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, BarHeight), [GoldfishPale, GoldfishOrange], SKShaderTileMode.Clamp);
        c.DrawRect(0f, 0f, BarWidth, BarHeight, bar);
        using var shine = Stroke(SKColors.White.WithAlpha(170), 3f);
        c.DrawLine(6f, 7f, BarWidth - 6f, 7f, shine);
    });

    /// <summary>The groove and rim round the point bar.</summary>
    public static Sprite BarRim(Game game) => Painter.Sprite(game, "result/bar-rim", RimWidth, RimHeight, c =>
    {
        var tube = new SKRect(14f, 14f, RimWidth - 14f, RimHeight - 14f);
        using var groove = Fill(Ink.WithAlpha(45));
        c.DrawRoundRect(tube, 8f, 8f, groove);
        using var rim = Stroke(Ink.WithAlpha(170), 4f);
        c.DrawRoundRect(new SKRect(tube.Left - 4f, tube.Top - 4f, tube.Right + 4f, tube.Bottom + 4f), 12f, 12f, rim);
    });

    /// <summary>Card pixels of a point given in canvas units from the card's centre.</summary>
    private static SKPoint Pixel(float x, float y) => new(CardWidth / 2f + x, CardHeight / 2f - y);

    private static void Ruler(SKCanvas c, SKPoint at)
    {
        c.Save();
        c.Translate(at.X, at.Y);
        c.RotateDegrees(-18f);
        var body = new SKRect(-70f, -20f, 70f, 20f);
        using var shadow = Fill(Abyss.WithAlpha(70), blur: 4f);
        c.DrawRoundRect(new SKRect(body.Left + 3f, body.Top + 6f, body.Right + 3f, body.Bottom + 6f), 6f, 6f, shadow);
        using var wood = Fill(LotusHeart);
        c.DrawRoundRect(body, 6f, 6f, wood);
        using var ticks = Stroke(Ink.WithAlpha(200), 2.5f);
        for (int i = 0; i <= 12; i++)
        {
            float x = body.Left + 10f + i * (body.Width - 20f) / 12f;
            c.DrawLine(x, body.Top, x, body.Top + (i % 3 == 0 ? 18f : 10f), ticks);
        }
        using var edge = Stroke(Darker(LotusHeart, 0.35f), 2f);
        c.DrawRoundRect(body, 6f, 6f, edge);
        c.Restore();
        Ripple(c, at.X + 40f, at.Y + 34f, 26f, 2, Shallow);
    }
}

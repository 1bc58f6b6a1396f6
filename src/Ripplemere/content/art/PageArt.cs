using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>The pictures of the pages over the play screen: the notebook, the dialog card, the caption ribbons, the hint's hand.</summary>
public static class PageArt
{
    /// <summary>The status page's notebook, in canvas units (painted at half that in pixels).</summary>
    public const float NotebookWidth = 900f;

    public const float NotebookHeight = 1400f;

    /// <summary>
    /// The notebook page of the status page: paper with a spiral binding, ruled lines and, around where
    /// the level bar lies (centre <paramref name="barCentre"/>, <paramref name="barWidth"/> wide, in canvas
    /// units from the page's centre), the bar's groove.
    /// </summary>
    public static Sprite Notebook(Game game, SKPoint barCentre, float barWidth) => Painter.Sprite(game, "pages/notebook", 450, 700, c =>
    {
        var page = new SKRect(12f, 14f, 438f, 684f);
        using var shadow = Fill(Abyss.WithAlpha(150), blur: 7f);
        c.DrawRoundRect(new SKRect(page.Left + 4f, page.Top + 10f, page.Right + 4f, page.Bottom + 10f), 26f, 26f, shadow);
        using var cover = Fill(Darker(Pool, 0.25f));
        c.DrawRoundRect(page, 26f, 26f, cover);
        var paper = RuledSheet(c, page, 12f, new NotebookRuling(Corner: 18f,
            FirstLine: 150f, LineGap: 20f, LineInset: 24f, LinesEnd: 20f, LineAlpha: 90, LineWidth: 1.5f,
            MarginX: 56f, MarginTop: 120f, MarginEnd: 10f, MarginAlpha: 150, MarginWidth: 2f,
            Rings: 9, RingInset: 40f, RingWidth: 7f, RingHeight: 14f, RingStroke: 4f));
        float cx = 225f + barCentre.X / 2f, cy = 350f - barCentre.Y / 2f, half = barWidth / 4f + 4f;
        var groove = new SKRect(cx - half, cy - 9f, cx + half, cy + 9f);
        using var track = Fill(Ink.WithAlpha(60));
        c.DrawRoundRect(groove, 9f, 9f, track);
        Goldfish(c, paper.Right - 50f, paper.Top + 96f, 56f, 230f, GoldfishOrange);
    });

    /// <summary>The level bar on the status page: warm goldfish colours, squared so it can be scaled from its left end.</summary>
    public static Sprite LevelBar(Game game) => Painter.Sprite(game, "pages/level-bar", 140, 24, c =>
    {
        using var bar = Fill(GoldfishOrange);
        bar.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 24), [GoldfishPale, GoldfishOrange], SKShaderTileMode.Clamp);
        c.DrawRect(0f, 2f, 140f, 20f, bar);
    });

    /// <summary>The rim around the level bar, open inside so the bar shows through.</summary>
    public static Sprite BarRim(Game game) => Painter.Sprite(game, "pages/level-rim", 156, 36, c =>
    {
        using var rim = Stroke(Ink.WithAlpha(170), 3f);
        c.DrawRoundRect(new SKRect(3f, 3f, 153f, 33f), 8f, 8f, rim);
    });

    /// <summary>The card of a question or a tip: paper on a rim of shallow water, with a shadow.</summary>
    public static Sprite Card(Game game, int width, int height) => Painter.Sprite(game, $"pages/card-{width}x{height}", width, height, c =>
    {
        var card = new SKRect(10f, 8f, width - 10f, height - 16f);
        using var shadow = Fill(Abyss.WithAlpha(160), blur: 7f);
        c.DrawRoundRect(new SKRect(card.Left + 3f, card.Top + 9f, card.Right + 3f, card.Bottom + 9f), 26f, 26f, shadow);
        using var rim = Fill(Shallow);
        rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, card.Top), new SKPoint(0, card.Bottom), [Lagoon, Pool], SKShaderTileMode.Clamp);
        c.DrawRoundRect(card, 26f, 26f, rim);
        using var paper = Fill(Paper);
        c.DrawRoundRect(new SKRect(card.Left + 9f, card.Top + 9f, card.Right - 9f, card.Bottom - 9f), 19f, 19f, paper);
    });

    /// <summary>The ribbon behind a caption (the status page's, the checkpoint banner's), in either language.</summary>
    public static Sprite Ribbon(Game game) => Painter.Sprite(game, "pages/ribbon", 420, 110, c =>
    {
        using var shadow = Fill(Abyss.WithAlpha(90), blur: 4f);
        using var band = Fill(GoldfishOrange);
        band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 94), [GoldfishPale, GoldfishOrange], SKShaderTileMode.Clamp);
        using var shape = Polygon(new(10f, 14f), new(410f, 14f), new(390f, 54f), new(410f, 94f), new(10f, 94f), new(30f, 54f));
        Shadow(c, shape, shadow, 0f, 5f);
        DrawPath(c, shape, band);
        using var stitch = Stroke(Foam.WithAlpha(170), 2f);
        stitch.PathEffect = SKPathEffect.CreateDash([8f, 6f], 0f);
        c.DrawLine(36f, 24f, 386f, 24f, stitch);
        c.DrawLine(36f, 84f, 386f, 84f, stitch);
    });

    /// <summary>A hand with its forefinger out, seen as on a screen: the fingertip at the picture's top-left quarter.</summary>
    public static Sprite Hand(Game game) => Painter.Sprite(game, "pages/hand", 200, 260, c =>
    {
        using var shadow = Fill(Abyss.WithAlpha(110), blur: 6f);
        using var skin = Fill(new SKColor(0xFF, 0xE4, 0xCC));
        skin.Shader = SKShader.CreateLinearGradient(new SKPoint(40, 0), new SKPoint(160, 260),
            [new SKColor(0xFF, 0xF0, 0xE2), new SKColor(0xF6, 0xCF, 0xB0)], SKShaderTileMode.Clamp);
        using var outline = Stroke(new SKColor(0xB9, 0x86, 0x6A), 4f);
        using var hand = new SKPathBuilder();
        // The forefinger, then the folded fingers and the thumb, then the wrist.
        hand.MoveTo(60f, 30f);
        hand.CubicTo(60f, 10f, 92f, 10f, 92f, 30f);
        hand.LineTo(92f, 110f);
        hand.CubicTo(100f, 96f, 124f, 98f, 126f, 116f);
        hand.CubicTo(134f, 104f, 156f, 108f, 156f, 126f);
        hand.CubicTo(164f, 118f, 182f, 124f, 180f, 142f);
        hand.LineTo(176f, 200f);
        hand.CubicTo(172f, 228f, 150f, 240f, 128f, 240f);
        hand.LineTo(84f, 240f);
        hand.CubicTo(62f, 238f, 50f, 222f, 40f, 200f);
        hand.LineTo(14f, 146f);
        hand.CubicTo(6f, 128f, 30f, 118f, 42f, 134f);
        hand.LineTo(60f, 160f);
        hand.Close();
        Shadow(c, hand, shadow, 6f, 8f);
        DrawPath(c, hand, skin);
        DrawPath(c, hand, outline);
        using var nail = Fill(new SKColor(0xFF, 0xF6, 0xEE));
        c.DrawOval(76f, 32f, 10f, 13f, nail);
        using var crease = Stroke(new SKColor(0xC9, 0x98, 0x7C), 3f);
        c.DrawLine(126f, 118f, 126f, 150f, crease);
        c.DrawLine(156f, 128f, 156f, 156f, crease);
    });

    /// <summary>The ring a fingertip leaves on the water in the hints.</summary>
    public static Sprite TouchRing(Game game) => Painter.Sprite(game, "pages/touch-ring", 160, 160, c =>
    {
        Glow(c, 80f, 80f, 50f, Foam, 120);
        Ripple(c, 80f, 80f, 72f, 3, Foam);
    });

    /// <summary>The picture of the safe-travel tip: a goldfish resting by a lotus while a crayfish keeps away.</summary>
    public static Sprite SafeTravel(Game game) => Painter.Sprite(game, "pages/tip-safe-travel", 256, 256, c =>
    {
        var frame = new SKRect(4f, 4f, 252f, 252f);
        using var clip = new SKRoundRect(frame, 36f);
        c.Save();
        c.ClipRoundRect(clip, antialias: true);
        Water(c, frame, Shallow, Pool, 5, 12);
        Glow(c, 120f, 130f, 110f, LotusHeart, 90);
        LilyPad(c, 110f, 140f, 58f, 300f);
        Lotus(c, 100f, 130f, 34f, 1f);
        Goldfish(c, 185f, 175f, 62f, -40f, GoldfishOrange);
        Crayfish(c, 40f, 40f, 70f, 135f);
        using var away = Stroke(CrayfishRed.WithAlpha(220), 6f);
        c.DrawCircle(40f, 40f, 36f, away);
        c.DrawLine(15f, 15f, 65f, 65f, away);
        c.Restore();
        using var rim = Stroke(Mist.WithAlpha(200), 5f);
        c.DrawRoundRect(clip, rim);
    });

    // A cut-out shape casts its own outline as shadow, a little down and to the side, under its picture.
    private static void Shadow(SKCanvas c, SKPathBuilder shape, SKPaint paint, float dx, float dy)
    {
        c.Save();
        c.Translate(dx, dy);
        DrawPath(c, shape, paint);
        c.Restore();
    }
}

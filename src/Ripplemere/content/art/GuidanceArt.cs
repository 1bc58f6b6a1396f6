using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The pictures that teach: the pointer arrow of play (pointing up, to be turned toward what it shows),
/// the highlight ring of the menu tour, and the how-to book's plain shapes that take a chapter's colour.
/// </summary>
public static class GuidanceArt
{
    /// <summary>The pointer arrow: a warm chevron with a pale rim, its tip at the top; 0.6 × 0.7 world units.</summary>
    public static Sprite Arrow(Game game) => Painter.Sprite(game, "guidance/arrow", 60, 70, c =>
    {
        using var path = Polygon(new(30f, 4f), new(56f, 40f), new(40f, 40f), new(40f, 66f), new(20f, 66f), new(20f, 40f), new(4f, 40f));
        using var shadow = Fill(Abyss.WithAlpha(120), blur: 3f);
        DrawPath(c, path, shadow);
        using var body = Fill(FireflyYellow);
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(30f, 4f), new SKPoint(30f, 66f), [FireflyYellow, GoldfishOrange],
            SKShaderTileMode.Clamp);
        DrawPath(c, path, body);
        using var rim = Stroke(Foam, 3f);
        rim.StrokeJoin = SKStrokeJoin.Round;
        DrawPath(c, path, rim);
    }, pixelsPerUnit: 100f);

    /// <summary>The tour's highlight: a bright ring with a soft glow, 200 canvas units across at scale 1.</summary>
    public static Sprite Ring(Game game) => Painter.Sprite(game, "guidance/ring", 200, 200, c =>
    {
        using var glow = Stroke(FireflyYellow.WithAlpha(150), 14f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        c.DrawCircle(100f, 100f, 84f, glow);
        using var ring = Stroke(GoldfishOrange, 7f);
        c.DrawCircle(100f, 100f, 84f, ring);
        using var inner = Stroke(Foam.WithAlpha(220), 2.5f);
        c.DrawCircle(100f, 100f, 78f, inner);
    });

    /// <summary>
    /// Tip 7's picture: a jewel just taken, the leader and the fellow it brought swimming on toward an exit
    /// ringed with fireflies, and the timer that runs meanwhile.
    /// </summary>
    public static Sprite JewelsToTheExit(Game game) => TipPictures.Framed(game, "jewel-fellow-exit", c =>
    {
        using var gate = Stroke(Mist.WithAlpha(170), 5f);
        Glow(c, 190f, 70f, 60f, FireflyYellow, 90);
        c.DrawOval(190f, 70f, 46f, 26f, gate);
        for (int i = 0; i < 8; i++)
        {
            float a = i * 0.8f;
            Firefly(c, 190f + MathF.Cos(a) * 44f, 62f + MathF.Sin(a) * 26f, 3f);
        }
        Jewel(c, 56f, 196f, 22f);
        Sparkle(c, 78f, 168f, 12f, Foam);
        Swipe(c, new SKPoint(70f, 180f), new SKPoint(100f, 120f), new SKPoint(160f, 92f), 4f, Foam.WithAlpha(120));
        Goldfish(c, 142f, 108f, 54f, 52f, GoldfishOrange);
        Goldfish(c, 92f, 156f, 44f, 48f, GoldfishPale);
        TimerDial(c, 206f, 204f, 32f);
    }, 7);

    /// <summary>Tip 8's picture: a lotus in full bloom, and a goldfish glowing with it breaking through a stone.</summary>
    public static Sprite LotusBreaksWalls(Game game) => TipPictures.Framed(game, "lotus-breaks-walls", c =>
    {
        Glow(c, 80f, 90f, 90f, Foam, 110);
        LilyPad(c, 80f, 96f, 50f, 240f);
        Lotus(c, 80f, 92f, 42f, 1f);
        Stone(c, 186f, 178f, 44f, 36f);
        using var crack = Stroke(Abyss.WithAlpha(200), 4f);
        crack.StrokeJoin = SKStrokeJoin.Round;
        c.DrawLine(160f, 150f, 182f, 176f, crack);
        c.DrawLine(182f, 176f, 172f, 206f, crack);
        c.DrawLine(182f, 176f, 214f, 168f, crack);
        foreach (var (x, y, r) in new[] { (138f, 150f, 6f), (150f, 206f, 5f), (222f, 138f, 7f), (230f, 214f, 5f) })
            Stone(c, x, y, r, r * 0.8f);
        Glow(c, 128f, 150f, 34f, FireflyYellow, 130);
        Goldfish(c, 128f, 150f, 58f, 120f, GoldfishOrange);
        Sparkle(c, 160f, 140f, 14f, FireflyYellow);
    }, 8);

    /// <summary>A white rounded shape that a tint colours: the book's chapter buttons, tabs and banner.</summary>
    public static Sprite Tintable(Game game, int width, int height) => Painter.Sprite(game, $"guidance/tintable-{width}x{height}", width, height, c =>
    {
        var shape = new SKRect(6f, 4f, width - 6f, height - 10f);
        float r = Math.Min(28f, shape.Height / 2f);
        using var shadow = Fill(Abyss.WithAlpha(90), blur: 4f);
        c.DrawRoundRect(new SKRect(shape.Left, shape.Top + 5f, shape.Right, shape.Bottom + 5f), r, r, shadow);
        using var fill = Fill(SKColors.White);
        c.DrawRoundRect(shape, r, r, fill);
        using var rim = Stroke(new SKColor(255, 255, 255, 170), 3f);
        c.DrawRoundRect(new SKRect(shape.Left + 5f, shape.Top + 5f, shape.Right - 5f, shape.Bottom - 5f), r - 4f, r - 4f, rim);
    });
}

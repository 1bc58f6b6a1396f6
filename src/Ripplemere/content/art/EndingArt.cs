using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>The ending's pictures: evening water, the wide flat stone the closing card rests on, the swelling light and the card.</summary>
public static class EndingArt
{
    /// <summary>World pixels per unit of the backdrop: it fills the 16-unit-high view.</summary>
    private const float BackdropPixelsPerUnit = ScreenArt.BackdropHeight / 16f;

    /// <summary>Water lit gold from above, deepening downwards, with soft rings where the light falls.</summary>
    public static Sprite Backdrop(Game game) => Painter.Sprite(game, "ending/water", ScreenArt.BackdropWidth, ScreenArt.BackdropHeight, c =>
    {
        Water(c, new SKRect(0, 0, ScreenArt.BackdropWidth, ScreenArt.BackdropHeight), Shallow, Deep, 12, variant: 3);
        Glow(c, 270f, 40f, 420f, Lighter(LotusHeart, 0.2f), 110);
        for (int i = 0; i < 6; i++)
            Ripple(c, ScreenArt.BackdropWidth * Fraction(i, 0.618034f), 120f + 700f * Fraction(i, 0.381966f), 30f + 30f * Wave(i), 2,
                Foam.WithAlpha(70));
    }, pixelsPerUnit: BackdropPixelsPerUnit);

    /// <summary>A wide, flat stone, 4.2 × 2.6 units, smooth on top where the card lies.</summary>
    public static Sprite Slab(Game game) => Painter.Sprite(game, "ending/slab", 420, 260, c =>
    {
        using var shadow = Fill(Abyss.WithAlpha(110), blur: 10f);
        c.DrawOval(214f, 142f, 196f, 110f, shadow);
        Stone(c, 210f, 126f, 192f, 106f);
        using var moss = Fill(Leaf.WithAlpha(120), blur: 3f);
        c.DrawOval(90f, 190f, 46f, 14f, moss);
        c.DrawOval(330f, 70f, 30f, 10f, moss);
    });

    /// <summary>A warm light, 1 unit across, that the ending swells to fill the top of the view.</summary>
    public static Sprite Light(Game game) => Painter.Sprite(game, "ending/light", 128, 128, c =>
    {
        Glow(c, 64f, 64f, 64f, FireflyYellow, 150);
        Glow(c, 64f, 64f, 30f, SKColors.White, 200);
    }, pixelsPerUnit: 128f);

    /// <summary>The closing card: paper with a gold rim and two small goldfish at its corners.</summary>
    public static Sprite Card(Game game, int width, int height) => Painter.Sprite(game, $"ending/card-{width}x{height}", width, height, c =>
    {
        var card = new SKRect(12f, 10f, width - 12f, height - 18f);
        using var shadow = Fill(Abyss.WithAlpha(120), blur: 8f);
        c.DrawRoundRect(new SKRect(card.Left, card.Top + 8f, card.Right, card.Bottom + 8f), 30f, 30f, shadow);
        using var paper = Fill(Paper);
        paper.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, card.Top), new SKPoint(0f, card.Bottom),
            [SKColors.White, Paper, PaperShade], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawRoundRect(card, 30f, 30f, paper);
        using var rim = Stroke(new SKColor(0xD9, 0xA4, 0x41), 4f);
        c.DrawRoundRect(new SKRect(card.Left + 12f, card.Top + 12f, card.Right - 12f, card.Bottom - 12f), 20f, 20f, rim);
        Goldfish(c, card.Left + 56f, card.Bottom - 46f, 60f, 60f, GoldfishOrange);
        Goldfish(c, card.Right - 56f, card.Top + 46f, 60f, 240f, GoldfishPale);
    });
}

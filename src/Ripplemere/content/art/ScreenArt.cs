using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>The pictures of the screens around play: backdrops, the tip card, the loading bar and the buttons.</summary>
public static class ScreenArt
{
    /// <summary>Pixels of the portrait backdrops: half the canvas, stretched over it.</summary>
    public const int BackdropWidth = 540;

    public const int BackdropHeight = 960;

    /// <summary>The deep, dim water behind the loaders and the ending, with a few far-off lights.</summary>
    public static Sprite DuskWater(Game game) => Painter.Sprite(game, "screens/dusk-water", BackdropWidth, BackdropHeight, c =>
    {
        Water(c, new SKRect(0, 0, BackdropWidth, BackdropHeight), Deep, Abyss, 12);
        for (int i = 0; i < 14; i++)
            Firefly(c, BackdropWidth * Fraction(i, 0.381966f), BackdropHeight * Fraction(i, 0.569840f), 1.5f + 1.5f * Wave(i));
        Goldfish(c, 70f, 690f, 60f, 20f, Darker(GoldfishOrange, 0.55f), Darker(Fin, 0.6f));
        Goldfish(c, 490f, 60f, 48f, 200f, Darker(GoldfishOrange, 0.55f), Darker(Fin, 0.6f));
    });

    /// <summary>
    /// The sunny puddle seen from above behind the title, for a world sprite filling the 9 × 16 unit
    /// view: leaves and plants along the edges, open water in the middle for the title and the goldfish.
    /// </summary>
    public static Sprite TitleWater(Game game) => Painter.Sprite(game, "screens/title-water", BackdropWidth, BackdropHeight, c =>
    {
        Water(c, new SKRect(0, 0, BackdropWidth, BackdropHeight), Lagoon, Shallow, 14);
        WaterPlant(c, 40f, 960f, 170f, 7);
        WaterPlant(c, 520f, 900f, 140f, 6);
        WaterPlant(c, 500f, 120f, 90f, 5);
        Stone(c, 470f, 700f, 46f, 34f);
        Stone(c, 64f, 470f, 38f, 28f);
        LilyPad(c, 80f, 120f, 62f, 20f);
        LilyPad(c, 150f, 60f, 34f, 160f);
        LilyPad(c, 440f, 860f, 56f, 250f);
        Lotus(c, 90f, 118f, 36f, 1f);
        Lotus(c, 420f, 850f, 20f, 0.2f);
        Ripple(c, 330f, 560f, 90f, 4, Foam.WithAlpha(150));
        Ripple(c, 160f, 700f, 40f, 2, Foam.WithAlpha(120));
    }, pixelsPerUnit: BackdropHeight / 16f);

    /// <summary>A soft light to set a title or a heading apart from the water behind it.</summary>
    public static Sprite Halo(Game game) => Painter.Sprite(game, "screens/halo", 256, 128, c =>
    {
        c.Save();
        c.Scale(1f, 0.5f);
        Glow(c, 128f, 128f, 128f, Foam, 150);
        c.Restore();
    });

    /// <summary>The card a tip is written on: paper with a rim of shallow water and a shadow under it.</summary>
    public static Sprite TipCard(Game game) => Painter.Sprite(game, "screens/tip-card", 440, 560, c =>
    {
        var card = new SKRect(14f, 12f, 426f, 540f);
        using var shadow = Fill(Abyss.WithAlpha(160), blur: 8f);
        c.DrawRoundRect(new SKRect(card.Left + 4f, card.Top + 10f, card.Right + 4f, card.Bottom + 10f), 30f, 30f, shadow);
        using var rim = Fill(Shallow);
        rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, card.Top), new SKPoint(0, card.Bottom),
            [Lagoon, Shallow, Pool], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawRoundRect(card, 30f, 30f, rim);
        var paper = new SKRect(card.Left + 10f, card.Top + 10f, card.Right - 10f, card.Bottom - 10f);
        using var page = Fill(Paper);
        page.Shader = SKShader.CreateLinearGradient(new SKPoint(0, paper.Top), new SKPoint(0, paper.Bottom),
            [Foam, Paper], SKShaderTileMode.Clamp);
        c.DrawRoundRect(paper, 22f, 22f, page);
        using var line = Stroke(PaperShade, 2f);
        c.DrawLine(paper.Left + 40f, paper.Top + 318f, paper.Right - 40f, paper.Top + 318f, line);
        Ripple(c, paper.Right - 34f, paper.Bottom - 30f, 22f, 3, Lagoon.WithAlpha(180));
    });

    /// <summary>The bar's groove, as wide as the full bar with a little room around it.</summary>
    public static Sprite BarTrack(Game game) => Painter.Sprite(game, "screens/bar-track", 300, 36, c =>
    {
        using var groove = Fill(Abyss.WithAlpha(220));
        c.DrawRoundRect(new SKRect(1f, 1f, 299f, 35f), 17f, 17f, groove);
    });

    /// <summary>The filling part of the bar: warm goldfish colours that lighten towards the top.</summary>
    public static Sprite BarFill(Game game) => Painter.Sprite(game, "screens/bar-fill", 280, 20, c =>
    {
        using var fill = Fill(GoldfishOrange);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 20),
            [GoldfishPale, GoldfishOrange], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0f, 0f, 280f, 20f), 10f, 10f, fill);
        using var shine = Stroke(Foam.WithAlpha(150), 2.5f);
        c.DrawLine(10f, 5f, 270f, 5f, shine);
    });

    /// <summary>The rim laid over the bar, which also marks where the full bar sits.</summary>
    public static Sprite BarFrame(Game game) => Painter.Sprite(game, "screens/bar-frame", 300, 36, c =>
    {
        using var rim = Stroke(Mist.WithAlpha(230), 3f);
        c.DrawRoundRect(new SKRect(2f, 2f, 298f, 34f), 16f, 16f, rim);
    });

    /// <summary>A rounded button in the goldfish's orange with a foam rim.</summary>
    public static Sprite Button(Game game) => Painter.Sprite(game, "screens/button", 440, 140, c =>
    {
        var pill = new SKRect(8f, 8f, 432f, 124f);
        using var shadow = Fill(Abyss.WithAlpha(120), blur: 5f);
        c.DrawRoundRect(new SKRect(pill.Left, pill.Top + 8f, pill.Right, pill.Bottom + 8f), 58f, 58f, shadow);
        using var body = Fill(GoldfishOrange);
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, pill.Top), new SKPoint(0, pill.Bottom),
            [GoldfishPale, GoldfishOrange, Darker(GoldfishOrange, 0.12f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawRoundRect(pill, 58f, 58f, body);
        using var rim = Stroke(Foam.WithAlpha(220), 4f);
        c.DrawRoundRect(pill, 58f, 58f, rim);
    });

    /// <summary>A quieter button for the second choice on a screen.</summary>
    public static Sprite QuietButton(Game game) => Painter.Sprite(game, "screens/quiet-button", 440, 140, c =>
    {
        var pill = new SKRect(8f, 8f, 432f, 124f);
        using var body = Fill(Pool.WithAlpha(220));
        c.DrawRoundRect(pill, 58f, 58f, body);
        using var rim = Stroke(Mist.WithAlpha(200), 4f);
        c.DrawRoundRect(pill, 58f, 58f, rim);
    });

    /// <summary>
    /// Band <paramref name="band"/> of <paramref name="bands"/> horizontal strips, top first, that together
    /// make one view of open puddle: painted a strip at a time so a loading screen can show the work going on.
    /// </summary>
    public static Sprite PuddleBand(Game game, int band, int bands) =>
        Painter.Sprite(game, $"screens/puddle-{band}-of-{bands}", BackdropWidth, BackdropHeight / bands, c =>
        {
            c.Translate(0f, -band * (float)BackdropHeight / bands);
            Water(c, new SKRect(0, 0, BackdropWidth, BackdropHeight), Shallow, Pool, 16);
            WaterPlant(c, 30f, 400f, 120f, 6);
            WaterPlant(c, 520f, 780f, 140f, 6);
            Stone(c, 440f, 260f, 50f, 36f);
            Stone(c, 110f, 820f, 40f, 30f);
            LilyPad(c, 400f, 600f, 48f, 120f);
            Microorganisms(c, 150f, 200f, 50f, 10);
        }, pixelsPerUnit: BackdropHeight / 16f);
}

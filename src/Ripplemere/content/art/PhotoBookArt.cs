using System.Globalization;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The photo book's own pictures: the empty print that stands for a photo not yet earned, the page
/// numbers and the list's count as little paper tabs, and the scroll button's arrow.
/// </summary>
public static class PhotoBookArt
{
    private const int TabWidth = 200, TabHeight = 80;

    /// <summary>A print in the photo frame with only still water in it, and a dotted goldfish where the photo will be.</summary>
    public static Sprite Placeholder(Game game) => Painter.Sprite(game, "book/placeholder", GoldfishArt.PortraitSize, GoldfishArt.PortraitSize,
        c => PhotoFrame.Paint(c, scene =>
        {
            float size = PhotoFrame.Size;
            Water(scene, new SKRect(0, 0, size, size), Mist, Lagoon, patches: 6, variant: 3);
            using var veil = Fill(Paper.WithAlpha(120));
            scene.DrawRect(0, 0, size, size, veil);
            Ripple(scene, size * 0.5f, size * 0.52f, size * 0.3f, rings: 2, Deep.WithAlpha(36));
            using var outline = Stroke(Ink.WithAlpha(110), 5f);
            outline.PathEffect = SKPathEffect.CreateDash([14f, 12f], 0f);
            scene.DrawOval(size * 0.5f, size * 0.5f, size * 0.2f, size * 0.11f, outline);
            using var tail = Polygon(new(size * 0.7f, size * 0.5f), new(size * 0.82f, size * 0.4f), new(size * 0.82f, size * 0.6f));
            DrawPath(scene, tail, outline);
        }), GoldfishArt.PortraitPixelsPerUnit);

    /// <summary>The number of page <paramref name="page"/> on a paper tab.</summary>
    public static Sprite PageNumber(Game game, int page) =>
        Tab(game, $"book/page-{page:00}", page.ToString(CultureInfo.InvariantCulture) + " / 50");

    /// <summary>The list's count of acquired photos, <paramref name="count"/> of 50, on a paper tab.</summary>
    public static Sprite Count(Game game, int count) =>
        Tab(game, $"book/count-{count:00}", count.ToString(CultureInfo.InvariantCulture) + " / 50");

    /// <summary>A chevron pointing down (the scroll button turns it to point up).</summary>
    public static Sprite Arrow(Game game) => Painter.Sprite(game, "book/arrow", 80, 80, c =>
    {
        using var shadow = Stroke(Abyss.WithAlpha(90), 12f);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
        using var line = Stroke(Foam, 10f);
        line.StrokeCap = SKStrokeCap.Round;
        line.StrokeJoin = SKStrokeJoin.Round;
        using var chevron = new SKPathBuilder();
        chevron.MoveTo(18f, 28f);
        chevron.LineTo(40f, 52f);
        chevron.LineTo(62f, 28f);
        c.Translate(0f, 3f);
        DrawPath(c, chevron, shadow);
        c.Translate(0f, -3f);
        DrawPath(c, chevron, line);
    });

    private static Sprite Tab(Game game, string name, string words) => Painter.Sprite(game, name, TabWidth, TabHeight, c =>
    {
        var tab = new SKRect(6f, 6f, TabWidth - 6f, TabHeight - 10f);
        using var shadow = Fill(Abyss.WithAlpha(110), blur: 3f);
        c.DrawRoundRect(new SKRect(tab.Left, tab.Top + 4f, tab.Right, tab.Bottom + 4f), 18f, 18f, shadow);
        using var paper = Fill(Paper);
        c.DrawRoundRect(tab, 18f, 18f, paper);
        using var rim = Stroke(PaperShade, 3f);
        c.DrawRoundRect(tab, 18f, 18f, rim);
        using var font = new SKFont(SystemTypefaces.For("0123456789/"), 40f) { Embolden = true };
        using var ink = Fill(Ink);
        c.DrawText(words, TabWidth / 2f, tab.MidY + 14f, SKTextAlign.Center, font, ink);
    });
}

using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The pictures of the play screen's interface, painted one pixel per canvas unit: translucent
/// rounded plates with soft shadows, the notebook button, the timer bar and the round buttons.
/// </summary>
public static class HudArt
{
    /// <summary>A translucent rounded plate of <paramref name="width"/> × <paramref name="height"/> with a soft shadow, to set a reading apart from the water.</summary>
    public static Sprite Plate(Game game, int width, int height) => Painter.Sprite(game, $"hud/plate-{width}x{height}", width, height, c =>
    {
        var plate = new SKRect(6f, 4f, width - 6f, height - 10f);
        float r = plate.Height / 2f;
        ShadowedRound(c, plate, r, Deep.WithAlpha(150));
        using var rim = Stroke(Mist.WithAlpha(120), 2.5f);
        c.DrawRoundRect(plate, r, r, rim);
    });

    /// <summary>The notebook button: a round plate with an open notebook on it.</summary>
    public static Sprite MenuButton(Game game) => Painter.Sprite(game, "hud/menu-button", 150, 150, c =>
    {
        RoundPlate(c, 150f, Deep.WithAlpha(160));
        Notebook(c, new SKRect(30f, 42f, 120f, 106f));
    });

    /// <summary>The new-photo badge: a warm dot with a sparkle.</summary>
    public static Sprite Badge(Game game) => Painter.Sprite(game, "hud/badge", 56, 56, c =>
    {
        using var shadow = Fill(Abyss.WithAlpha(110), blur: 2.5f);
        c.DrawCircle(28f, 30f, 22f, shadow);
        using var dot = Fill(CrayfishRed);
        dot.Shader = SKShader.CreateRadialGradient(new SKPoint(22f, 20f), 26f, [GoldfishPale, GoldfishOrange, CrayfishRed], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(28f, 27f, 21f, dot);
        using var rim = Stroke(Foam, 3f);
        c.DrawCircle(28f, 27f, 21f, rim);
        Sparkle(c, 28f, 27f, 11f, Foam);
    });

    /// <summary>Width of the timer bar's filling part in canvas units: the timer moves and scales it by this.</summary>
    public const int GaugeWidth = 320;

    public const int GaugeHeight = 34;

    /// <summary>The bar that shrinks as time runs out: white, so the timer's colour tints it, with a rounded glassy top.</summary>
    public static Sprite GaugeFill(Game game) => Painter.Sprite(game, "hud/gauge-fill", GaugeWidth, GaugeHeight, c =>
    {
        var bar = new SKRect(1f, 1f, GaugeWidth - 1f, GaugeHeight - 1f);
        using var fill = Fill(SKColors.White);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, GaugeHeight),
            [SKColors.White, new SKColor(0xE2, 0xE2, 0xE2), new SKColor(0xB8, 0xB8, 0xB8)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawRoundRect(bar, GaugeHeight / 2f, GaugeHeight / 2f, fill);
        using var shine = Stroke(SKColors.White.WithAlpha(200), 3f);
        c.DrawLine(14f, 8f, GaugeWidth - 14f, 8f, shine);
    });

    /// <summary>The bar's glass tube, laid over the filling part: a rim and a faint groove, with a soft shadow outside.</summary>
    public static Sprite GaugeFrame(Game game) => Painter.Sprite(game, "hud/gauge-frame", GaugeWidth + 24, GaugeHeight + 24, c =>
    {
        var tube = new SKRect(12f, 12f, GaugeWidth + 12f, GaugeHeight + 12f);
        float r = GaugeHeight / 2f;
        using var shadow = Stroke(Abyss.WithAlpha(110), 6f);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        c.DrawRoundRect(new SKRect(tube.Left, tube.Top + 3f, tube.Right, tube.Bottom + 3f), r, r, shadow);
        using var groove = Fill(Abyss.WithAlpha(65));
        c.DrawRoundRect(tube, r, r, groove);
        using var rim = Stroke(Foam.WithAlpha(230), 3.5f);
        c.DrawRoundRect(tube, r, r, rim);
    });

    /// <summary>The warning laid over the bar in the last minute: a hot glow that the timer's animation blinks.</summary>
    public static Sprite GaugeWarning(Game game) => Painter.Sprite(game, "hud/gauge-warning", GaugeWidth, GaugeHeight, c =>
    {
        var bar = new SKRect(1f, 1f, GaugeWidth - 1f, GaugeHeight - 1f);
        using var glow = Fill(Lighter(TimerRed, 0.5f).WithAlpha(200), blur: 4f);
        c.DrawRoundRect(bar, GaugeHeight / 2f, GaugeHeight / 2f, glow);
        using var core = Stroke(Foam.WithAlpha(220), 3f);
        c.DrawRoundRect(new SKRect(5f, 5f, GaugeWidth - 5f, GaugeHeight - 5f), 12f, 12f, core);
    });

    /// <summary>The light that flashes over the bar when a run of the timer starts.</summary>
    public static Sprite Flash(Game game) => Painter.Sprite(game, "hud/flash", 200, 60, c =>
    {
        c.Save();
        c.Scale(1f, 0.3f);
        Glow(c, 100f, 100f, 100f, FireflyYellow, 230);
        c.Restore();
    });

    /// <summary>The safe-travel button: a lily pad with a lotus on a round plate, dim while off, lit while on.</summary>
    public static Sprite Lily(Game game, bool on) => Painter.Sprite(game, on ? "hud/lily-on" : "hud/lily-off", 150, 150, c =>
    {
        if (on) Glow(c, 75f, 75f, 75f, LotusHeart, 170);
        RoundPlate(c, 150f, (on ? Pool : Deep).WithAlpha(170));
        LilyPad(c, 78f, 80f, 42f, 300f);
        Lotus(c, 72f, 72f, on ? 26f : 20f, on ? 1f : 0.35f);
    });

    private static void RoundPlate(SKCanvas c, float size, SKColor body)
    {
        float r = size / 2f - 10f;
        using var shadow = Fill(Abyss.WithAlpha(120), blur: 5f);
        c.DrawCircle(size / 2f, size / 2f + 5f, r, shadow);
        using var plate = Fill(body);
        c.DrawCircle(size / 2f, size / 2f, r, plate);
        using var rim = Stroke(Mist.WithAlpha(150), 3f);
        c.DrawCircle(size / 2f, size / 2f, r, rim);
    }

    private static void ShadowedRound(SKCanvas c, SKRect rect, float r, SKColor body)
    {
        using var shadow = Fill(Abyss.WithAlpha(110), blur: 4f);
        c.DrawRoundRect(new SKRect(rect.Left, rect.Top + 5f, rect.Right, rect.Bottom + 5f), r, r, shadow);
        using var plate = Fill(body);
        c.DrawRoundRect(rect, r, r, plate);
    }
}

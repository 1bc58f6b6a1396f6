using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>
/// The pictures of a settings panel: a translucent rounded panel with the tab it is pulled by, a
/// close button, slider parts with a big thumb-sized handle, and an on/off switch. Painted one
/// pixel per canvas unit unless said otherwise.
/// </summary>
public static class SettingsArt
{
    public const int TrackWidth = 720;
    public const int TrackHeight = 32;
    public const int HandleSize = 104;
    public const int SwitchWidth = 200;
    public const int SwitchHeight = 104;
    public const int TabWidth = 240;
    public const int TabHeight = 110;
    public const int CloseSize = 120;

    /// <summary>The panel, painted at half its size in canvas units (<paramref name="width"/> × <paramref name="height"/>).</summary>
    public static Sprite Panel(Game game, int width, int height) => Painter.Sprite(game, $"settings/panel-{width}x{height}", width / 2, height / 2, c =>
    {
        var panel = new SKRect(6f, 6f, width / 2f - 6f, height / 2f - 12f);
        const float r = 34f;
        using var shadow = Fill(Abyss.WithAlpha(120), blur: 5f);
        c.DrawRoundRect(new SKRect(panel.Left, panel.Top + 6f, panel.Right, panel.Bottom + 6f), r, r, shadow);
        using var body = Fill(Deep);
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, panel.Top), new SKPoint(0f, panel.Bottom),
            [Pool.WithAlpha(248), Deep.WithAlpha(244), Abyss.WithAlpha(248)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawRoundRect(panel, r, r, body);
        using var rim = Stroke(Mist.WithAlpha(150), 2.5f);
        c.DrawRoundRect(panel, r, r, rim);
        using var sheen = Stroke(Foam.WithAlpha(40), 1.5f);
        c.DrawRoundRect(new SKRect(panel.Left + 8f, panel.Top + 8f, panel.Right - 8f, panel.Bottom - 8f), r - 8f, r - 8f, sheen);
    });

    /// <summary>The tab on the panel's top edge: rounded above, square below where it meets the panel, with a grip.</summary>
    public static Sprite Tab(Game game) => Painter.Sprite(game, "settings/tab", TabWidth, TabHeight, c =>
    {
        var tab = new SKRect(4f, 4f, TabWidth - 4f, TabHeight + 40f);
        using var body = Fill(Pool.WithAlpha(230));
        c.DrawRoundRect(tab, 40f, 40f, body);
        using var rim = Stroke(Mist.WithAlpha(150), 2.5f);
        c.DrawRoundRect(tab, 40f, 40f, rim);
        using var grip = Stroke(Foam.WithAlpha(210), 7f);
        for (int i = 0; i < 3; i++)
        {
            float y = 36f + i * 18f;
            c.DrawLine(TabWidth / 2f - 50f, y, TabWidth / 2f + 50f, y, grip);
        }
    });

    /// <summary>A round close button with a cross.</summary>
    public static Sprite Close(Game game) => Painter.Sprite(game, "settings/close", CloseSize, CloseSize, c =>
    {
        const float m = CloseSize / 2f;
        using var shadow = Fill(Abyss.WithAlpha(120), blur: 4f);
        c.DrawCircle(m, m + 4f, m - 12f, shadow);
        using var plate = Fill(GoldfishOrange);
        plate.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 12f), new SKPoint(0f, CloseSize - 12f),
            [GoldfishPale, GoldfishOrange], SKShaderTileMode.Clamp);
        c.DrawCircle(m, m, m - 12f, plate);
        using var rim = Stroke(Foam.WithAlpha(220), 3f);
        c.DrawCircle(m, m, m - 12f, rim);
        using var cross = Stroke(Foam, 9f);
        c.DrawLine(m - 20f, m - 20f, m + 20f, m + 20f, cross);
        c.DrawLine(m + 20f, m - 20f, m - 20f, m + 20f, cross);
    });

    /// <summary>The groove a slider's value runs along.</summary>
    public static Sprite Track(Game game) => Painter.Sprite(game, "settings/track", TrackWidth, TrackHeight, c =>
    {
        var groove = new SKRect(2f, 2f, TrackWidth - 2f, TrackHeight - 2f);
        using var body = Fill(Abyss.WithAlpha(170));
        c.DrawRoundRect(groove, TrackHeight / 2f, TrackHeight / 2f, body);
        using var rim = Stroke(Mist.WithAlpha(110), 2f);
        c.DrawRoundRect(groove, TrackHeight / 2f, TrackHeight / 2f, rim);
    });

    /// <summary>The part of the groove up to the value, in the colours of clear shallow water.</summary>
    public static Sprite FillBar(Game game) => Painter.Sprite(game, "settings/fill", TrackWidth, TrackHeight, c =>
    {
        var bar = new SKRect(5f, 5f, TrackWidth - 5f, TrackHeight - 5f);
        using var body = Fill(Lagoon);
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, bar.Top), new SKPoint(0f, bar.Bottom),
            [Mist, Lagoon, Shallow], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawRoundRect(bar, bar.Height / 2f, bar.Height / 2f, body);
    });

    /// <summary>The slider's handle: a pebble of foam with a goldfish-orange heart, big enough for a thumb.</summary>
    public static Sprite Handle(Game game) => Painter.Sprite(game, "settings/handle", HandleSize, HandleSize, c =>
    {
        const float m = HandleSize / 2f;
        using var shadow = Fill(Abyss.WithAlpha(130), blur: 4f);
        c.DrawCircle(m, m + 5f, m - 10f, shadow);
        using var body = Fill(Foam);
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(m - 10f, m - 12f), m, [SKColors.White, Foam, Mist], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(m, m, m - 10f, body);
        using var heart = Fill(GoldfishOrange);
        c.DrawCircle(m, m, 14f, heart);
    });

    /// <summary>The switch, off (a grey groove, the knob at the left) or on (a green groove, the knob at the right).</summary>
    public static Sprite Switch(Game game, bool on) => Painter.Sprite(game, on ? "settings/switch-on" : "settings/switch-off", SwitchWidth, SwitchHeight, c =>
    {
        var groove = new SKRect(8f, 14f, SwitchWidth - 8f, SwitchHeight - 14f);
        float r = groove.Height / 2f;
        using var body = Fill(on ? Leaf : StoneGrey.WithAlpha(200));
        c.DrawRoundRect(groove, r, r, body);
        using var rim = Stroke(Mist.WithAlpha(150), 2.5f);
        c.DrawRoundRect(groove, r, r, rim);
        float x = on ? groove.Right - r : groove.Left + r;
        using var shadow = Fill(Abyss.WithAlpha(120), blur: 3f);
        c.DrawCircle(x, SwitchHeight / 2f + 4f, SwitchHeight / 2f - 10f, shadow);
        using var knob = Fill(Foam);
        c.DrawCircle(x, SwitchHeight / 2f, SwitchHeight / 2f - 10f, knob);
    });
}

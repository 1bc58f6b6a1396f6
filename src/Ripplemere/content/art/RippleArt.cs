using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using SkiaSharp;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Content.Art;

/// <summary>The ring a tap leaves on the water: painted once at its full size and grown and faded by its animation.</summary>
public static class RippleArt
{
    /// <summary>Pixels across the picture; it is one world unit wide at scale 1.</summary>
    public const int Size = 192;

    public static Sprite Ring(Game game) => Painter.Sprite(game, "effects/ripple-ring", Size, Size, c =>
    {
        const float centre = Size / 2f;
        const float radius = Size * 0.4f;
        using var inner = Fill(SKColors.White);
        inner.Shader = SKShader.CreateRadialGradient(new SKPoint(centre, centre), radius,
            [Mist.WithAlpha(0), Mist.WithAlpha(18), Lagoon.WithAlpha(70)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(centre, centre, radius, inner);
        using var halo = Stroke(JewelAqua.WithAlpha(110), Size * 0.06f);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Size * 0.02f);
        c.DrawCircle(centre, centre, radius, halo);
        using var ring = Stroke(Foam.WithAlpha(235), Size * 0.022f);
        c.DrawCircle(centre, centre, radius, ring);
        using var echo = Stroke(Mist.WithAlpha(90), Size * 0.012f);
        c.DrawCircle(centre, centre, radius * 0.72f, echo);
    }, pixelsPerUnit: Size);
}

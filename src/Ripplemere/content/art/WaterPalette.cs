using Ripplemere.Engine.Rendering;
using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>
/// The game's colours: a soft, watery range from the deep pool to the foam, and the few warm
/// colours of the creatures that live in it. Pictures take their colours from here so that
/// every screen looks like the same puddle.
/// </summary>
public static class WaterPalette
{
    public static readonly SKColor Abyss = new(0x0B, 0x1E, 0x2D);
    public static readonly SKColor Deep = new(0x12, 0x33, 0x47);
    public static readonly SKColor Pool = new(0x1F, 0x5C, 0x70);
    public static readonly SKColor Shallow = new(0x3F, 0x93, 0x9E);
    public static readonly SKColor Lagoon = new(0x7C, 0xC4, 0xC2);
    public static readonly SKColor Mist = new(0xC9, 0xE8, 0xE3);
    public static readonly SKColor Foam = new(0xF2, 0xFA, 0xF6);

    public static readonly SKColor Paper = new(0xF7, 0xF1, 0xE3);
    public static readonly SKColor PaperShade = new(0xE4, 0xD9, 0xC1);
    public static readonly SKColor Ink = new(0x24, 0x3B, 0x48);

    public static readonly SKColor GoldfishOrange = new(0xF2, 0x78, 0x3C);
    public static readonly SKColor GoldfishPale = new(0xFF, 0xB0, 0x6E);
    public static readonly SKColor Fin = new(0xFF, 0xD6, 0xB0);
    public static readonly SKColor CrayfishRed = new(0xC8, 0x45, 0x35);
    public static readonly SKColor CrayfishShell = new(0x8A, 0x2A, 0x22);

    public static readonly SKColor Leaf = new(0x5E, 0xA8, 0x6B);
    public static readonly SKColor LeafDark = new(0x35, 0x74, 0x4C);
    public static readonly SKColor Reed = new(0x9B, 0xC8, 0x7A);
    public static readonly SKColor LotusPink = new(0xF4, 0xA6, 0xC0);
    public static readonly SKColor LotusHeart = new(0xFF, 0xE0, 0x8A);
    public static readonly SKColor FrogGreen = new(0x7D, 0xC0, 0x5A);

    public static readonly SKColor JewelAqua = new(0x6F, 0xE3, 0xE8);
    public static readonly SKColor JewelDeep = new(0x2B, 0x9C, 0xC4);
    public static readonly SKColor Phosphor = new(0xB8, 0xFF, 0xD9);
    public static readonly SKColor FireflyYellow = new(0xF9, 0xF3, 0x8C);
    public static readonly SKColor StoneGrey = new(0x7A, 0x86, 0x8C);
    public static readonly SKColor StonePale = new(0xA9, 0xB4, 0xB6);

    public static readonly SKColor TimerCalm = new(0x7F, 0xD6, 0xB5);
    public static readonly SKColor TimerOrange = new(0xF5, 0xA2, 0x3C);
    public static readonly SKColor TimerRed = new(0xE2, 0x4B, 0x4B);

    /// <summary>A palette colour as the engine's colour, for tinting sprites and texts.</summary>
    public static Color Tint(SKColor color, float alpha = 1f) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, alpha * color.Alpha / 255f);
}

namespace Ripplemere.Desktop;

/// <summary>The game's colours (0–1, straight alpha) as raylib colours.</summary>
public static class Colors
{
    public static Raylib_cs.Color Straight(Engine.Rendering.Color c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>For drawing premultiplied textures: the tint's colour is scaled by its alpha.</summary>
    public static Raylib_cs.Color Premultiplied(Engine.Rendering.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}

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

    /// <summary>A straight raylib colour scaled by its alpha, for the premultiplied blend the whole picture is drawn in.</summary>
    public static Raylib_cs.Color Premultiplied(Raylib_cs.Color c) =>
        new((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}

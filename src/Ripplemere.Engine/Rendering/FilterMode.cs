namespace Ripplemere.Engine.Rendering;

/// <summary>How a picture is sampled when drawn at another size.</summary>
public enum FilterMode
{
    /// <summary>Nearest pixel: crisp, blocky when enlarged.</summary>
    Point,

    /// <summary>Blends the four nearest pixels: smooth.</summary>
    Bilinear,
}

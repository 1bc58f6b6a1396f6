namespace Ripplemere.Engine.Rendering;

/// <summary>
/// An off-screen picture a camera can draw into. Only a description: the host makes the real target
/// on the graphics card the first time it is used.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, int depthBits = 0)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a render texture of {width}×{height} pixels");
        if (depthBits < 0) throw new ArgumentOutOfRangeException(nameof(depthBits));
        Width = width;
        Height = height;
        DepthBits = depthBits;
    }

    /// <summary>Size in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Bits of the depth buffer; 0 for none.</summary>
    public int DepthBits { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Point;
}

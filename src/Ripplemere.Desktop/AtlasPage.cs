using Raylib_cs;

namespace Ripplemere.Desktop;

/// <summary>
/// One texture on the graphics card holding many pictures side by side, so that sprites drawn one after
/// another share a texture and raylib draws them in one batch. It counts the area its pictures still in
/// use cover, so that a page mostly released can be given up.
/// </summary>
public sealed unsafe class AtlasPage : IDisposable
{
    private readonly SkylinePacker packer;

    public AtlasPage(int width, int height)
    {
        packer = new SkylinePacker(width, height);
        // Nothing is uploaded yet: every picture fills its own place, and its padding, when it comes.
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; private set; }

    /// <summary>Area of the pictures placed so far, released ones included.</summary>
    public long PlacedArea { get; private set; }

    /// <summary>Area of the pictures still in use.</summary>
    public long LiveArea { get; private set; }

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        if (!packer.TryPlace(width, height, out x, out y)) return false;
        PlacedArea += (long)width * height;
        LiveArea += (long)width * height;
        return true;
    }

    public void Release(int width, int height) => LiveArea -= (long)width * height;

    public void Dispose()
    {
        if (Texture.Id == 0) return;
        Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}

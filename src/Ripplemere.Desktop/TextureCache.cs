using Raylib_cs;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Desktop;

/// <summary>
/// The graphics card's copies of the game's sprites. A sprite is uploaded when first drawn, uploaded
/// again when it is painted anew, and its copy is freed once the game has released the picture.
/// Pixels are stored premultiplied by alpha, so that smooth sampling leaves no dark fringes at edges.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, (Texture2D Texture, int Generation)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> released = new();

    public Texture2D Get(Sprite sprite)
    {
        var image = sprite.Image;
        if (textures.TryGetValue(sprite, out var cached))
        {
            if (cached.Generation == sprite.Generation) return cached.Texture;
            Raylib.UnloadTexture(cached.Texture);
        }
        var texture = Upload(image);
        textures[sprite] = (texture, sprite.Generation);
        return texture;
    }

    /// <summary>Frees the copies of sprites the game no longer holds.</summary>
    public void Sweep()
    {
        released.Clear();
        foreach (var (sprite, _) in textures)
            if (!sprite.IsReady) released.Add(sprite);
        foreach (var sprite in released)
        {
            Raylib.UnloadTexture(textures[sprite].Texture);
            textures.Remove(sprite);
        }
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }

    private static Texture2D Upload(PixelImage image)
    {
        var pixels = new byte[image.Rgba.Length];
        var rgba = image.Rgba;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = rgba[i + 3];
            pixels[i] = (byte)((rgba[i] * a + 127) / 255);
            pixels[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            pixels[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            pixels[i + 3] = (byte)a;
        }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var picture = new Image
            {
                Data = data,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(picture);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}

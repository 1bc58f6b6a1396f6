using System.Numerics;
using Raylib_cs;

namespace Ripplemere.Desktop;

/// <summary>An off-screen picture on the graphics card, made again whenever its size changes.</summary>
public sealed class RenderTarget : IDisposable
{
    private RenderTexture2D target;
    private TextureFilter filter;

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    public Texture2D Texture => target.Texture;

    public RenderTexture2D Raylib => target;

    public void Ensure(int width, int height, TextureFilter sampling)
    {
        if (target.Id == 0 || Width != width || Height != height)
        {
            Dispose();
            target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
            Raylib_cs.Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        else if (filter == sampling)
        {
            return;
        }
        filter = sampling;
        Raylib_cs.Raylib.SetTextureFilter(target.Texture, sampling);
    }

    /// <summary>
    /// Draws the whole picture into <paramref name="destination"/>; targets are stored upside down, so it is flipped back.
    /// The picture is opaque, so it is drawn without blending: the graphics driver copies it instead of mixing it in.
    /// </summary>
    public void DrawTo(Rectangle destination)
    {
        var source = new Rectangle(0, 0, Width, -Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib_cs.Raylib.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id == 0) return;
        Raylib_cs.Raylib.UnloadRenderTexture(target);
        target = default;
    }
}

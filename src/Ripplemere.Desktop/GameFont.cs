using System.Numerics;
using Raylib_cs;

namespace Ripplemere.Desktop;

/// <summary>
/// One typeface on the graphics card: the glyphs of a chosen set of code points, rasterised once at a
/// large size and drawn smaller with bilinear filtering. A rasterised face goes onto the card when its first
/// glyph is drawn, so a face the game never shows (Japanese in an English game) costs the first frame nothing.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    private const int Padding = 4;

    /// <summary>The skyline packer: the simple one fails on the thousands of glyphs Japanese needs.</summary>
    private const int SkylinePacking = 1;

    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly bool owned;
    private Font font;

    /// <summary>The premultiplied copy of the built-in font's picture, which is ours to free (the rest is raylib's).</summary>
    private Texture2D ownTexture;

    /// <summary>The rasterised atlas until it is put on the graphics card.</summary>
    private Image? pendingAtlas;

    private GameFont(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            // A glyph the file lacks comes back with an empty picture; whitespace is empty by nature.
            int value = font.Glyphs[i].Value;
            if (font.Recs[i].Width > 0 || IsSpace(value)) glyphIndex.TryAdd(value, i);
        }
    }

    /// <summary>Code points asked for that the font has.</summary>
    public int GlyphCount => glyphIndex.Count;

    /// <summary>Raylib's built-in font (ASCII only), for a system without fonts.</summary>
    public static GameFont BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        // Its picture is white everywhere, the glyphs in the alpha: drawn premultiplied it needs a copy.
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        Premultiply(image);
        font.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return new GameFont(font, owned: false) { ownTexture = font.Texture };
    }

    /// <summary>
    /// Rasterises <paramref name="codepoints"/> from a .ttf/.otf file into a premultiplied atlas in memory; null when the
    /// file cannot be read as a font. Needs no window, so it runs on a worker thread while the window opens.
    /// </summary>
    public static RasterisedFont? Rasterise(string path, IReadOnlyList<int> codepoints, int pixelSize)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        var wanted = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = wanted)
            glyphs = Raylib.LoadFontData(bytes, data.Length, pixelSize, points, wanted.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, wanted.Length, pixelSize, Padding, SkylinePacking);
        Premultiply(atlas);
        return new RasterisedFont(atlas, glyphs, recs, wanted.Length, pixelSize);
    }

    /// <summary>The face of a rasterised font, which then owns its glyphs and frees them; its atlas goes onto the graphics card when first drawn.</summary>
    public static GameFont FromRasterised(RasterisedFont rasterised)
    {
        var loaded = new Font
        {
            BaseSize = rasterised.PixelSize,
            GlyphCount = rasterised.GlyphCount,
            GlyphPadding = Padding,
            Recs = rasterised.Recs,
            Glyphs = rasterised.Glyphs,
        };
        return new GameFont(loaded, owned: true) { pendingAtlas = rasterised.Atlas };
    }

    public bool Has(int codepoint) => glyphIndex.ContainsKey(codepoint);

    /// <summary>How far the pen moves after <paramref name="codepoint"/> at <paramref name="size"/> pixels; 0 when the font lacks it.</summary>
    public float Advance(int codepoint, float size)
    {
        if (!glyphIndex.TryGetValue(codepoint, out int i)) return 0f;
        float advance = font.Glyphs[i].AdvanceX != 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
        return advance * size / font.BaseSize;
    }

    /// <summary>Draws one glyph with the top of its line at <paramref name="position"/>.</summary>
    public void Draw(int codepoint, Vector2 position, float size, Raylib_cs.Color tint)
    {
        if (!glyphIndex.TryGetValue(codepoint, out int i) || IsSpace(codepoint)) return;
        float scale = size / font.BaseSize;
        var rec = font.Recs[i];
        var glyph = font.Glyphs[i];
        float pad = font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var target = new Rectangle(
            position.X + (glyph.OffsetX - pad) * scale,
            position.Y + (glyph.OffsetY - pad) * scale,
            source.Width * scale,
            source.Height * scale);
        if (pendingAtlas is { } atlas) Upload(atlas);
        Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        if (ownTexture.Id != 0) Raylib.UnloadTexture(ownTexture);
        ownTexture = default;
        if (pendingAtlas is { } atlas) Raylib.UnloadImage(atlas);
        pendingAtlas = null;
        if (!owned || font.Glyphs is null) return;
        // Frees the glyphs, their places and the texture (a face never drawn has none: raylib skips id 0).
        Raylib.UnloadFont(font);
        font = default;
    }

    private void Upload(Image atlas)
    {
        pendingAtlas = null;
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        font.Texture = texture;
    }

    /// <summary>
    /// The atlas is white with the glyphs' coverage as alpha; stored premultiplied, glyphs blend like every other
    /// picture, so the interface is drawn in one blend mode.
    /// </summary>
    private static void Premultiply(Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha) throw new InvalidOperationException($"unexpected font atlas format {atlas.Format}");
        var data = (byte*)atlas.Data;
        for (long i = 0, n = 2L * atlas.Width * atlas.Height; i < n; i += 2) data[i] = data[i + 1];
    }

    private static bool IsSpace(int codepoint) => codepoint is ' ' or 0x3000 or 0xA0;
}

using Raylib_cs;

namespace Ripplemere.Desktop;

/// <summary>A font's glyphs rasterised into a premultiplied atlas in memory, not yet on the graphics card.</summary>
public sealed unsafe class RasterisedFont(Image atlas, GlyphInfo* glyphs, Rectangle* recs, int glyphCount, int pixelSize)
{
    public Image Atlas { get; } = atlas;

    public GlyphInfo* Glyphs { get; } = glyphs;

    public Rectangle* Recs { get; } = recs;

    public int GlyphCount { get; } = glyphCount;

    public int PixelSize { get; } = pixelSize;


    /// <summary>Frees the atlas and the glyphs when they are not to be uploaded after all.</summary>
    public void Free()
    {
        Raylib.UnloadImage(Atlas);
        Raylib.UnloadFontData(Glyphs, GlyphCount);
        Raylib.MemFree(Recs);
    }
}

using Raylib_cs;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Desktop;

/// <summary>
/// The graphics card's copies of the game's sprites, packed onto shared atlas pages so that a frame
/// switches textures rarely. A sprite is uploaded when first drawn, uploaded again when it is painted
/// anew, and its place is given up once the game has released the picture; a page whose pictures are
/// mostly released is freed, and the few still in use move to another page when next drawn, so the
/// memory used follows what the scenes hold. Pixels are stored premultiplied by alpha, so that smooth
/// sampling leaves no dark fringes at edges.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    public const int PageSize = 2048;

    /// <summary>Each picture's edge pixels are repeated this far around it, so smooth sampling at its edge never reaches a neighbour.</summary>
    public const int Padding = 2;

    /// <summary>Room from the start for every picture the game paints, so that the first upload of one in play does not grow the table.</summary>
    private const int Pictures = 1024;

    private readonly Dictionary<Sprite, Entry> entries = new(Pictures, ReferenceEqualityComparer.Instance);
    private readonly List<AtlasPage> pages = new();
    private readonly List<Sprite> released = new();
    /// <summary>Where a picture is padded before its upload: room from the start for any picture up to 512 pixels square, so that the first upload of a larger content picture in play does not grow it.</summary>
    private byte[] pixels = new byte[512 * 512 * 4];

    /// <summary>Pages on the graphics card now.</summary>
    public int PageCount => pages.Count;

    public AtlasPicture Get(Sprite sprite)
    {
        var image = sprite.Image;
        if (entries.TryGetValue(sprite, out var cached))
        {
            if (cached.Generation == sprite.Generation) return cached.Picture;
            Release(cached);
        }
        var entry = Upload(image, sprite.Generation);
        entries[sprite] = entry;
        return entry.Picture;
    }

    /// <summary>Gives up the places of sprites the game no longer holds, and the pages mostly given up.</summary>
    public void Sweep()
    {
        released.Clear();
        foreach (var (sprite, _) in entries)
            if (!sprite.IsReady) released.Add(sprite);
        if (released.Count == 0) return;
        foreach (var sprite in released)
        {
            Release(entries[sprite]);
            entries.Remove(sprite);
        }
        released.Clear();
        // A page less than half in use is freed; what it still held is uploaded again, densely, when next drawn.
        foreach (var (sprite, entry) in entries)
            if (IsMostlyReleased(entry.Page)) released.Add(sprite);
        foreach (var sprite in released)
        {
            Release(entries[sprite]);
            entries.Remove(sprite);
        }
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].LiveArea > 0) continue;
            pages[i].Dispose();
            pages.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var page in pages) page.Dispose();
        pages.Clear();
        entries.Clear();
    }

    private static bool IsMostlyReleased(AtlasPage page) => page.LiveArea * 2 < page.PlacedArea;

    private static void Release(Entry entry) => entry.Page.Release(entry.PaddedWidth, entry.PaddedHeight);

    private Entry Upload(PixelImage image, int generation)
    {
        int w = image.Width + 2 * Padding, h = image.Height + 2 * Padding;
        var (page, x, y) = Place(w, h);
        Pad(image);
        fixed (byte* data = pixels)
            Raylib.UpdateTextureRec(page.Texture, new Rectangle(x, y, w, h), data);
        var picture = new AtlasPicture(page.Texture, x + Padding, y + Padding, image.Width, image.Height);
        return new Entry(page, picture, w, h, generation);
    }

    /// <summary>Room for a padded picture: on a page with space left, else on a new one (of its own size when it is larger than a page).</summary>
    private (AtlasPage Page, int X, int Y) Place(int w, int h)
    {
        foreach (var page in pages)
            if (!IsMostlyReleased(page) && page.TryPlace(w, h, out int x, out int y)) return (page, x, y);
        var fresh = w > PageSize || h > PageSize ? new AtlasPage(w, h) : new AtlasPage(PageSize, PageSize);
        pages.Add(fresh);
        fresh.TryPlace(w, h, out int at, out int top);
        return (fresh, at, top);
    }

    /// <summary>The picture premultiplied by alpha into <see cref="pixels"/>, its edge pixels repeated over the padding.</summary>
    private void Pad(PixelImage image)
    {
        int length = PaddedPixels.Length(image, Padding);
        if (pixels.Length < length) pixels = new byte[length];
        PaddedPixels.Write(image, Padding, pixels);
    }

    private readonly record struct Entry(AtlasPage Page, AtlasPicture Picture, int PaddedWidth, int PaddedHeight, int Generation);
}
